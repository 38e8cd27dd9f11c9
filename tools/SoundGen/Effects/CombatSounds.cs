/*
 * Builds combat effects as sample buffers, each starting from silence with its own length and
 * fixed noise seed. Tones and noise bursts are added at offsets in seconds, and a low-pass filter
 * then dulls what the buffer already holds. The order of adding and filtering therefore shapes the
 * sound: a part added after the filter keeps its full brightness. Death and CannonShot filter
 * their noise on a separate layer and mix it in, which leaves their other parts unfiltered.
 */
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>Hits, hurts, deaths and the big bangs.</summary>
public static class CombatSounds
{
    /// <summary>An enemy bursts: a noise blast falling into rumble, a thump and a descending chip "bwoo".</summary>
    public static SampleBuffer Death()
    {
        var sound = EffectParts.Silence(0.65, noiseSeed: 31);
        var blast = sound.NewLayer(noiseSeed: 32);
        // A slide of -30 semitones multiplies the pitch by 2^(-30/12), about 0.18, so 6000 Hz
        // sinks towards 1061 Hz. The slide lasts 0.5 s against 0.3 s held, so the fall is still
        // under way when the hold ends.
        blast.Add(new Tone { Wave = Waveform.Noise, Hz = 6000, HeldSeconds = 0.3, SlideSemitones = -30, SlideSeconds = 0.5, Envelope = new Envelope(0.001, 0.4, 0.2, 0.3), Volume = 0.8 }, 0.0);
        LowPassFilter.Sweep(blast, 8000, 600);
        // Mixed in after the sweep, so the closing filter darkens the blast but not the square and
        // sine added below.
        sound.Mix(blast);
        // Two octaves down, from 440 to 110 Hz.
        sound.Add(new Tone { Wave = Waveform.Square, Hz = 440, HeldSeconds = 0.4, SlideSemitones = -24, Envelope = new Envelope(0.002, 0.1, 0.6, 0.1), Volume = 0.3 }, 0.0);
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 120, HeldSeconds = 0.2, SlideSemitones = -12, SlideSeconds = 0.3, Envelope = new Envelope(0.001, 0.25, 0, 0.1), Volume = 0.7 }, 0.0);
        return sound;
    }

    /// <summary>The hero is hurt: a warbling square falling an octave over a crunch.</summary>
    public static SampleBuffer TakeDamage()
    {
        var sound = EffectParts.Silence(0.35, noiseSeed: 33);
        // Falls from 660 to 330 Hz while the vibrato shakes the pitch 30 times a second, fast
        // enough to sound rough rather than sung.
        sound.Add(
            new Tone
            {
                Wave = Waveform.Square,
                Hz = 660,
                HeldSeconds = 0.2,
                SlideSemitones = -12,
                Envelope = new Envelope(0.001, 0.05, 0.7, 0.1),
                Volume = 0.5,
                VibratoHz = 30,
                VibratoSemitones = 1,
            },
            0.0);
        EffectParts.Burst(sound, 0.0, 2000, 0.08, 0.4);
        // Applied last so that it softens both the square and the crunch.
        LowPassFilter.Apply(sound, 7000);
        return sound;
    }

    /// <summary>A bullet strikes something solid: a tick and a short falling ping.</summary>
    public static SampleBuffer Hit()
    {
        var sound = EffectParts.Silence(0.1, noiseSeed: 34);
        // Noise at the full sample rate is the brightest the parts here use; lasting 0.03 s, it is
        // heard as a tick before the ping, which falls from 900 to 450 Hz.
        EffectParts.Burst(sound, 0.0, EffectParts.SampleRate, 0.03, 0.8);
        sound.Add(new Tone { Wave = Waveform.Triangle, Hz = 900, HeldSeconds = 0.06, SlideSemitones = -12, Envelope = Envelope.Strike(0.06), Volume = 0.5 }, 0.0);
        LowPassFilter.Apply(sound, 6000);
        return sound;
    }

    /// <summary>A wet squelch: a wobbling, sinking blob of sine, a splash, and a rising bloop.</summary>
    public static SampleBuffer HitSlime()
    {
        var sound = EffectParts.Silence(0.2, noiseSeed: 35);
        // Ten semitones down takes 300 Hz to about 168 Hz, with the vibrato swinging around that
        // falling line.
        sound.Add(
            new Tone
            {
                Wave = Waveform.Sine,
                Hz = 300,
                HeldSeconds = 0.12,
                SlideSemitones = -10,
                SlideSeconds = 0.15,
                Envelope = new Envelope(0.002, 0.12, 0, 0.06),
                Volume = 0.7,
                VibratoHz = 25,
                VibratoSemitones = 2,
            },
            0.0);
        EffectParts.Burst(sound, 0.0, 1500, 0.08, 0.35);
        // Starts at 0.05 s, while the blob above is still held, and moves the opposite way, from
        // 200 up to 400 Hz.
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 200, HeldSeconds = 0.06, SlideSemitones = 12, Envelope = new Envelope(0.005, 0.06, 0, 0.03), Volume = 0.45 }, 0.05);
        LowPassFilter.Apply(sound, 1800);
        return sound;
    }

    /// <summary>A thud on a thick hide and a short growl.</summary>
    public static SampleBuffer HitMonster()
    {
        var sound = EffectParts.Silence(0.25, noiseSeed: 36);
        // Thump lowers its pitch by seven semitones, so this knock sags from 140 to about 93 Hz.
        EffectParts.Thump(sound, 0.0, 140, 0.8);
        // No slide is set: the growl comes from the 35 Hz vibrato on a low square. It enters 0.01
        // s after the thud, so the knock leads.
        sound.Add(
            new Tone
            {
                Wave = Waveform.Square,
                Hz = 110,
                HeldSeconds = 0.1,
                Envelope = new Envelope(0.003, 0.1, 0.4, 0.08),
                Volume = 0.3,
                VibratoHz = 35,
                VibratoSemitones = 1.5,
            },
            0.01);
        EffectParts.Burst(sound, 0.0, 2500, 0.05, 0.5);
        LowPassFilter.Apply(sound, 3000);
        return sound;
    }

    /// <summary>A cannon fires: a crack and a deep boom whose rumble closes down.</summary>
    public static SampleBuffer CannonShot()
    {
        var sound = EffectParts.Silence(1.0, noiseSeed: 37);
        var rumble = sound.NewLayer(noiseSeed: 38);
        rumble.Add(new Tone { Wave = Waveform.Noise, Hz = 3000, HeldSeconds = 0.35, SlideSemitones = -24, SlideSeconds = 0.5, Envelope = new Envelope(0.001, 0.35, 0.3, 0.35), Volume = 0.7 }, 0.0);
        // The sweep must come before the mix; done on the main buffer after the lines below, it
        // would dull the crack and the boom as well.
        LowPassFilter.Sweep(rumble, 5000, 300);
        sound.Mix(rumble);
        EffectParts.Burst(sound, 0.0, EffectParts.SampleRate, 0.02, 0.6);
        // Sinks from 90 to about 32 Hz in 0.4 s, so it reaches its lowest pitch before the 0.5 s
        // hold ends.
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 90, HeldSeconds = 0.5, SlideSemitones = -18, SlideSeconds = 0.4, Envelope = new Envelope(0.001, 0.5, 0.2, 0.4), Volume = 1.0 }, 0.0);
        return sound;
    }

    /// <summary>A big explosion in two rolling bursts over a sinking boom, darkening as it dies away.</summary>
    public static SampleBuffer Explosion()
    {
        var sound = EffectParts.Silence(1.5, noiseSeed: 39);
        var roar = new Tone
        {
            Wave = Waveform.Noise,
            Hz = 5000,
            HeldSeconds = 0.7,
            SlideSemitones = -36,
            SlideSeconds = 1.0,
            Envelope = new Envelope(0.002, 0.8, 0.3, 0.7),
            Volume = 0.9,
        };
        EffectParts.Burst(sound, 0.0, EffectParts.SampleRate, 0.05, 0.7);
        sound.Add(roar, 0.0);
        // The copy keeps the slide and envelope of the first roar but starts 0.12 s later, lower
        // and quieter, which makes the second burst. The two sink towards 625 and about 438 Hz.
        sound.Add(roar with { Hz = 3500, Volume = 0.6 }, 0.12);
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 70, HeldSeconds = 0.5, SlideSemitones = -14, SlideSeconds = 0.6, Envelope = new Envelope(0.002, 0.7, 0.2, 0.6), Volume = 1.0 }, 0.0);
        // Unlike in CannonShot, the whole mix is swept, so this has to follow the last Add for the
        // crack, roars and boom to darken together.
        LowPassFilter.Sweep(sound, 9000, 250);
        return sound;
    }
}
