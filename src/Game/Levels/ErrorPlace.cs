using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>A file and a place in it, carried down while reading so every error can say where it is.</summary>
internal readonly record struct ErrorPlace(string File, string Where)
{
    public static ErrorPlace InFile(string file) => new(file, "");

    /// <summary>A place one step further in; a part that quotes a name from the file is cut to a short excerpt.</summary>
    public ErrorPlace Inside(string part) => this with { Where = Where.Length == 0 ? Cut(part) : $"{Where}, {Cut(part)}" };

    private static string Cut(string part) => PrintableText.Excerpt(part, 3 * PrintableText.ExcerptLength);

    public LevelFormatException Fail(string problem, Exception? inner = null) => new(File, Where, problem, inner);
}
