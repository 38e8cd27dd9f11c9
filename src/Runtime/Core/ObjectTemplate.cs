namespace Jetpack.Runtime;

/// <summary>
/// A named object tree that is never in a scene: never active, no moments. Spawning copies it.
/// </summary>
public sealed class ObjectTemplate(string name, SceneObject root)
{
    public string Name { get; } = name;

    public SceneObject Root { get; } = root;
}
