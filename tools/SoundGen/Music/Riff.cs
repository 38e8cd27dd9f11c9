namespace Jetpack.Tools.SoundGen.Music;

/// <summary>Helpers for the repetitive parts of a song text: bass figures, chord pulses, drum bars.</summary>
public static class Riff
{
    /// <summary>
    /// One bar of <paramref name="rhythm"/> per root. In the rhythm, R is the root, O the root an octave
    /// up and F a fifth up; other symbols are kept. A root may carry a chord: "A3+37".
    /// </summary>
    public static string Over(string rhythm, params string[] roots) =>
        string.Concat(roots.Select(root => BarOver(rhythm, root)));

    public static string Repeat(string bars, int times) => string.Concat(Enumerable.Repeat(bars + " ", times));

    private static string BarOver(string rhythm, string root)
    {
        var tokens = rhythm.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => Substitute(token, root));
        return string.Join(" ", tokens) + " | ";
    }

    private static string Substitute(string token, string root)
    {
        int colon = token.IndexOf(':', StringComparison.Ordinal);
        string symbol = colon < 0 ? token : token[..colon];
        string length = colon < 0 ? "" : token[colon..];
        int interval = symbol switch
        {
            "R" => 0,
            "F" => 7,
            "O" => 12,
            _ => -1,
        };
        return interval < 0 ? token : TransposeRoot(root, interval) + length;
    }

    private static string TransposeRoot(string root, int semitones)
    {
        int plus = root.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? Pitch.Transpose(root, semitones) : Pitch.Transpose(root[..plus], semitones) + root[plus..];
    }
}
