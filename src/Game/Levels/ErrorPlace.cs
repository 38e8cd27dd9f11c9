namespace Jetpack.Game.Levels;

/// <summary>A file and a place in it, carried down while reading so every error can say where it is.</summary>
internal readonly record struct ErrorPlace(string File, string Where)
{
    public static ErrorPlace InFile(string file) => new(file, "");

    public ErrorPlace Inside(string part) => this with { Where = Where.Length == 0 ? part : $"{Where}, {part}" };

    public LevelFormatException Fail(string problem, Exception? inner = null) => new(File, Where, problem, inner);
}
