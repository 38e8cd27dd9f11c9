namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// Note names as musicians write them ("C4", "F#5", "Bb3"; C4 is middle C) and their frequencies,
/// equal-tempered with A4 at 440 Hz.
/// </summary>
public static class Pitch
{
    // Octave 4 written out, so every other octave is an exact doubling or halving (no platform pow).
    private static readonly double[] OctaveFourHz =
    [
        261.62556530059862, 277.18263097687210, 293.66476791740757, 311.12698372208091,
        329.62755691286992, 349.22823143300388, 369.99442271163440, 391.99543598174927,
        415.30469757994513, 440.0, 466.16376151808991, 493.88330125612413,
    ];

    private static readonly string[] SharpNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    private const int SemitonesPerOctave = 12;

    public static double Hz(string name) => HzOf(ToNumber(name));

    /// <summary>Frequency of a MIDI note number (60 = C4).</summary>
    public static double HzOf(int number)
    {
        int octave = Math.DivRem(number, SemitonesPerOctave, out int step) - 1;
        if (step < 0)
        {
            step += SemitonesPerOctave;
            octave--;
        }

        return Math.ScaleB(OctaveFourHz[step], octave - 4);
    }

    /// <summary>The MIDI note number of a name such as "C#4" or "Bb3".</summary>
    public static int ToNumber(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"'{name}' is not a note name.");
        }

        int step = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal);
        if (step < 0 || name[0] == ' ')
        {
            throw new FormatException($"'{name}' does not start with a note letter A to G.");
        }

        int octaveStart = 1;
        if (name[1] == '#')
        {
            step++;
            octaveStart = 2;
        }
        else if (name[1] == 'b')
        {
            step--;
            octaveStart = 2;
        }

        if (!int.TryParse(name.AsSpan(octaveStart), out int octave))
        {
            throw new FormatException($"'{name}' has no octave number.");
        }

        return (octave + 1) * SemitonesPerOctave + step;
    }

    public static string NameOf(int number)
    {
        int octave = Math.DivRem(number, SemitonesPerOctave, out int step) - 1;
        return $"{SharpNames[step]}{octave}";
    }

    public static string Transpose(string name, int semitones) => NameOf(ToNumber(name) + semitones);
}
