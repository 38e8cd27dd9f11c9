using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>The effects' sample rate and the small pieces several effects are built from.</summary>
public static class EffectParts
{
    public const int SampleRate = 44100;

    public static SampleBuffer Silence(double seconds, uint noiseSeed) =>
        SampleBuffer.OfSeconds(SampleRate, seconds, noiseSeed);

    /// <summary>A small metal click: a tick of white noise with a falling ping at <paramref name="hz"/>.</summary>
    public static void Click(SampleBuffer sound, double atSeconds, double hz, double loudness)
    {
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = SampleRate, HeldSeconds = 0.012, Envelope = Envelope.Strike(0.012), Volume = loudness }, atSeconds);
        sound.Add(
            new Tone
            {
                Wave = Waveform.Square,
                Hz = hz,
                HeldSeconds = 0.02,
                SlideSemitones = -12,
                Envelope = Envelope.Strike(0.02),
                Volume = 0.35 * loudness,
            },
            atSeconds);
    }

    /// <summary>A dull knock of something heavy landing: a low triangle sagging a fifth.</summary>
    public static void Thump(SampleBuffer sound, double atSeconds, double hz, double loudness)
    {
        sound.Add(
            new Tone
            {
                Wave = Waveform.Triangle,
                Hz = hz,
                HeldSeconds = 0.09,
                SlideSemitones = -7,
                Envelope = Envelope.Strike(0.09),
                Volume = loudness,
            },
            atSeconds);
    }

    /// <summary>A burst of noise; <paramref name="hz"/> sets how bright it is.</summary>
    public static void Burst(SampleBuffer sound, double atSeconds, double hz, double decaySeconds, double loudness)
    {
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = hz, HeldSeconds = decaySeconds, Envelope = Envelope.Strike(decaySeconds), Volume = loudness }, atSeconds);
    }
}
