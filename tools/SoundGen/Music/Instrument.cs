using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Music;

/// <summary>How one melodic channel sounds: its voice, and the filter and echo on the whole channel.</summary>
public sealed record Instrument
{
    public required Waveform Wave { get; init; }

    public double Duty { get; init; } = 0.5;

    public required Envelope Envelope { get; init; }

    /// <summary>Channel level in the mix before the song is brought to its peak.</summary>
    public required double Volume { get; init; }

    public double VibratoHz { get; init; }

    public double VibratoSemitones { get; init; }

    public double VibratoDelaySeconds { get; init; }

    public double ArpeggioStepSeconds { get; init; } = 1.0 / 60.0;

    /// <summary>Echo delay in rows, so it stays on the beat at any tempo; 0 for no echo.</summary>
    public int EchoRows { get; init; }

    public double EchoFeedback { get; init; }

    /// <summary>Cutoff of the channel's low-pass; 0 leaves the channel unfiltered.</summary>
    public double LowPassHz { get; init; }

    public Tone ToneFor(NoteEvent note, double heldSeconds) => new()
    {
        Wave = Wave,
        Duty = Duty,
        Hz = note.Hz,
        HeldSeconds = heldSeconds,
        Envelope = Envelope,
        Volume = Volume,
        VibratoHz = VibratoHz,
        VibratoSemitones = VibratoSemitones,
        VibratoDelaySeconds = VibratoDelaySeconds,
        Arpeggio = note.Arpeggio,
        ArpeggioStepSeconds = ArpeggioStepSeconds,
    };
}
