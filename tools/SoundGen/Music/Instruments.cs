using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Music;

/// <summary>
/// The instruments the songs share. One small palette keeps the six loops in one style: pulse leads
/// with a late vibrato and a dotted-eighth echo, arpeggiated chords, triangle or saw bass.
/// </summary>
public static class Instruments
{
    /// <summary>Thin, singing square lead of the bright levels.</summary>
    public static Instrument PulseLead { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.25,
        Envelope = new Envelope(0.004, 0.2, 0.55, 0.08),
        Volume = 0.32,
        VibratoHz = 5.5,
        VibratoSemitones = 0.15,
        VibratoDelaySeconds = 0.2,
        EchoRows = 3,
        EchoFeedback = 0.28,
        LowPassHz = 6000,
    };

    /// <summary>Hollow half-duty square: the harder lead of the volcano and the boss.</summary>
    public static Instrument HollowLead { get; } = PulseLead with { Duty = 0.5, Volume = 0.26, EchoFeedback = 0.22 };

    /// <summary>Struck triangle with a long ring and a deep echo: the ice cave's glassy bell.</summary>
    public static Instrument BellLead { get; } = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.002, 0.9, 0.1, 0.3),
        Volume = 0.55,
        VibratoHz = 4.5,
        VibratoSemitones = 0.08,
        VibratoDelaySeconds = 0.3,
        EchoRows = 3,
        EchoFeedback = 0.45,
    };

    /// <summary>Short chord stabs played as a fast arpeggio on a very thin square.</summary>
    public static Instrument ChordStab { get; } = new()
    {
        Wave = Waveform.Square,
        Duty = 0.125,
        Envelope = new Envelope(0.003, 0.12, 0.4, 0.05),
        Volume = 0.16,
        LowPassHz = 4000,
    };

    /// <summary>Held, slowly fading arpeggio chords for the calm loops.</summary>
    public static Instrument ChordPad { get; } = ChordStab with
    {
        Envelope = new Envelope(0.02, 0.6, 0.45, 0.2),
        Volume = 0.14,
        EchoRows = 6,
        EchoFeedback = 0.3,
    };

    public static Instrument TriangleBass { get; } = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.002, 0.1, 0.8, 0.03),
        Volume = 0.42,
    };

    /// <summary>Low-passed saw: a growling bass for fire and fights.</summary>
    public static Instrument SawBass { get; } = new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.002, 0.08, 0.7, 0.03),
        Volume = 0.4,
        LowPassHz = 900,
    };
}
