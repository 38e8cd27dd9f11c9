using Jetpack.Runtime;

namespace Jetpack.Game.Templates;

/// <summary>
/// The object templates that levels place, by the name a Tiled object's class gives. Each entry
/// builds a fresh object tree outside any scene; the level loader then sets its fields from the
/// map and adds it to the scene.
/// </summary>
public sealed class TemplateCatalog
{
    private readonly Dictionary<string, Func<SceneObject>> builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Adds a template; a name may be registered once.</summary>
    public void Register(string name, Func<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!builders.TryAdd(name, build))
        {
            throw new InvalidOperationException($"A template named '{name}' is registered already.");
        }
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>A new, detached object tree from the template of that name, or null when there is none.</summary>
    public SceneObject? TryBuild(string name) => builders.TryGetValue(name, out var build) ? build() : null;
}
