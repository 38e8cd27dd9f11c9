using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>The dragon of the last level.</summary>
public static class DragonSounds
{
    /// <summary>
    /// A growling roar: low saw and square sagging in pitch, roughened by a fast 31 Hz tremolo, with a
    /// breath of noise, darkening as it ends.
    /// </summary>
    public static SampleBuffer DragonRoar()
    {
        var sound = EffectParts.Silence(1.75, noiseSeed: 51);
        var growl = new Tone
        {
            Wave = Waveform.Saw,
            Hz = 120,
            HeldSeconds = 1.3,
            SlideSemitones = -7,
            SlideSeconds = 1.4,
            Envelope = new Envelope(0.15, 0.3, 0.8, 0.4),
            Volume = 0.6,
            VibratoHz = 7,
            VibratoSemitones = 0.5,
            TremoloHz = 31,
            TremoloDepth = 0.6,
        };
        sound.Add(growl, 0.0);
        sound.Add(growl with { Wave = Waveform.Square, Duty = 0.3, Hz = 60, SlideSemitones = -5, Volume = 0.35 }, 0.0);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 2500, HeldSeconds = 1.3, Envelope = new Envelope(0.2, 0.3, 0.6, 0.4), Volume = 0.35 }, 0.0);
        LowPassFilter.Sweep(sound, 2400, 700);
        return sound;
    }

    /// <summary>A gout of flame: a swelling whoosh that opens up, crackling, over a low rumble.</summary>
    public static SampleBuffer DragonFire()
    {
        var sound = EffectParts.Silence(1.35, noiseSeed: 52);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = EffectParts.SampleRate, HeldSeconds = 1.0, Envelope = new Envelope(0.25, 0.3, 0.7, 0.3), Volume = 0.8 }, 0.0);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 3000, HeldSeconds = 1.0, Envelope = new Envelope(0.1, 0.3, 0.7, 0.3), Volume = 0.35, TremoloHz = 17, TremoloDepth = 0.8 }, 0.0);
        LowPassFilter.Sweep(sound, 500, 3500);
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 80, HeldSeconds = 1.0, Envelope = new Envelope(0.2, 0.3, 0.6, 0.3), Volume = 0.4 }, 0.0);
        return sound;
    }
}
