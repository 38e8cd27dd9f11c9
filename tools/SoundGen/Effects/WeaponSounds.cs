using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>The player's pistol and blaster, and the fixed laser guns.</summary>
public static class WeaponSounds
{
    /// <summary>A sharp crack, a short falling tail of noise and a chip "pew" that drops three octaves.</summary>
    public static SampleBuffer PistolShot()
    {
        var sound = EffectParts.Silence(0.25, noiseSeed: 21);
        EffectParts.Burst(sound, 0.0, EffectParts.SampleRate, 0.08, 1.0);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 5000, HeldSeconds = 0.15, SlideSemitones = -24, Envelope = Envelope.Strike(0.15), Volume = 0.5 }, 0.0);
        sound.Add(
            new Tone
            {
                Wave = Waveform.Square,
                Hz = 700,
                HeldSeconds = 0.12,
                SlideSemitones = -36,
                Envelope = Envelope.Strike(0.12),
                Volume = 0.35,
            },
            0.0);
        LowPassFilter.Sweep(sound, 12000, 2000);
        return sound;
    }

    /// <summary>A buzzing sci-fi zap: saw and thin square diving together with a fast wobble, and an echo.</summary>
    public static SampleBuffer BlasterShot()
    {
        var sound = EffectParts.Silence(0.6, noiseSeed: 22);
        var zap = new Tone
        {
            Wave = Waveform.Saw,
            Hz = 1600,
            HeldSeconds = 0.22,
            SlideSemitones = -30,
            SlideSeconds = 0.25,
            Envelope = new Envelope(0.001, 0.05, 0.6, 0.08),
            Volume = 0.45,
            VibratoHz = 40,
            VibratoSemitones = 0.5,
        };
        sound.Add(zap, 0.0);
        sound.Add(zap with { Wave = Waveform.Square, Duty = 0.125, Hz = 3200, Volume = 0.2 }, 0.0);
        LowPassFilter.Apply(sound, 9000);
        Echo.Apply(sound, 0.07, 0.35);
        return sound;
    }

    /// <summary>The trigger falls on nothing: a tiny dry click and the spring's softer answer.</summary>
    public static SampleBuffer EmptyClick()
    {
        var sound = EffectParts.Silence(0.08, noiseSeed: 23);
        EffectParts.Click(sound, 0.0, 3500, 0.9);
        EffectParts.Click(sound, 0.035, 2800, 0.4);
        LowPassFilter.Apply(sound, 7000);
        return sound;
    }

    /// <summary>
    /// The beam's hum, one second that loops: every partial and the tremolo make whole cycles in the
    /// second (110, 111 and 220 Hz, 6 Hz), so the end meets the start exactly. 110 against 111 Hz gives
    /// the slow beating of a live wire. The hum starts a quarter cycle in, so the seam falls on the
    /// saw's ramp rather than on its drop.
    /// </summary>
    public static SampleBuffer Laser()
    {
        var sound = EffectParts.Silence(1.0, noiseSeed: 25);
        const double quarterCycle = 0.25 / 110;
        var hum = new Tone { Wave = Waveform.Saw, Hz = 110, HeldSeconds = 1.0, Envelope = Envelope.Flat, Volume = 0.5, TremoloHz = 6, TremoloDepth = 0.2 };
        sound.AddWrapped(hum, quarterCycle);
        sound.AddWrapped(hum with { Hz = 111, Volume = 0.35 }, quarterCycle);
        sound.AddWrapped(hum with { Wave = Waveform.Sine, Hz = 220, Volume = 0.4, TremoloDepth = 0 }, quarterCycle);
        LowPassFilter.ApplyLooped(sound, 2000);
        return sound;
    }
}
