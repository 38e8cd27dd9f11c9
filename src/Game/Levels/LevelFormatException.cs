namespace Jetpack.Game.Levels;

/// <summary>
/// A level map that cannot be loaded. The message names the file, the place in it (layer, object id
/// and name) and what is wrong, so a level designer can fix it without reading code.
/// </summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string place, string problem, Exception? inner = null)
        : base(Compose(file, place, problem), inner)
    {
        File = file;
        Place = place;
        Problem = problem;
    }

    /// <summary>The map or tileset file as it was given to the loader.</summary>
    public string File { get; }

    /// <summary>Where in the file, for example "layer 'Things', object 12 'Door'"; empty for the map itself.</summary>
    public string Place { get; }

    public string Problem { get; }

    private static string Compose(string file, string place, string problem) =>
        place.Length == 0 ? $"{file}: {problem}" : $"{file}: {place}: {problem}";
}
