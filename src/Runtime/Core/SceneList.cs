namespace Jetpack.Runtime;

/// <summary>The scenes of the game by build index, each with the code that builds it into an empty scene.</summary>
public sealed class SceneList
{
    private readonly List<(string Name, Action<Scene> Build)> scenes = [];

    public int Count => scenes.Count;

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Add(string name, Action<Scene> build)
    {
        scenes.Add((name, build));
        return scenes.Count - 1;
    }

    public string NameOf(int buildIndex) => scenes[buildIndex].Name;

    /// <summary>Build index of the scene with that name, or -1.</summary>
    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    internal Action<Scene> BuilderOf(int buildIndex) => scenes[buildIndex].Build;
}
