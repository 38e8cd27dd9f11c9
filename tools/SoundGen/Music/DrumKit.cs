using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Music;

/// <summary>The chip drum kit shared by every song, so the six loops sound like one game.</summary>
public static class DrumKit
{
    /// <summary>The tones of one drum letter: k kick, s snare, h closed hat, o open hat.</summary>
    public static IReadOnlyList<Tone> Hit(char letter) => letter switch
    {
        'k' => Kick,
        's' => Snare,
        'h' => [ClosedHat],
        'o' => [OpenHat],
        _ => throw new FormatException($"'{letter}' is not a drum (k, s, h, o)."),
    };

    // A sine dropping two octaves in a tenth of a second is the thump; a tick of noise is its beater.
    private static readonly Tone[] Kick =
    [
        new()
        {
            Wave = Waveform.Sine, Hz = 150, HeldSeconds = 0.12, SlideSemitones = -24, SlideSeconds = 0.1,
            Envelope = new Envelope(0.001, 0.14, 0, 0.04),
        },
        new() { Wave = Waveform.Noise, Hz = 4000, HeldSeconds = 0.015, Envelope = Envelope.Strike(0.015), Volume = 0.3 },
    ];

    private static readonly Tone[] Snare =
    [
        new() { Wave = Waveform.Noise, Hz = 11025, HeldSeconds = 0.12, Envelope = new Envelope(0.001, 0.14, 0, 0.05), Volume = 0.55 },
        new()
        {
            Wave = Waveform.Triangle, Hz = 200, HeldSeconds = 0.07, SlideSemitones = -7,
            Envelope = Envelope.Strike(0.07), Volume = 0.5,
        },
    ];

    private static readonly Tone ClosedHat =
        new() { Wave = Waveform.Noise, Hz = 22050, HeldSeconds = 0.03, Envelope = Envelope.Strike(0.03), Volume = 0.22 };

    private static readonly Tone OpenHat =
        new() { Wave = Waveform.Noise, Hz = 22050, HeldSeconds = 0.12, Envelope = new Envelope(0.001, 0.16, 0, 0.04), Volume = 0.18 };
}
