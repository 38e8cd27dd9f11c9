using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>The hero's steps and jet pack, and the level's machinery.</summary>
public static class WorldSounds
{
    /// <summary>A soft footfall: a pat of dark noise over a small low knock.</summary>
    public static SampleBuffer Step()
    {
        var sound = EffectParts.Silence(0.1, noiseSeed: 41);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 3000, HeldSeconds = 0.04, Envelope = new Envelope(0.002, 0.04, 0, 0.01), Volume = 0.7 }, 0.0);
        sound.Add(new Tone { Wave = Waveform.Triangle, Hz = 110, HeldSeconds = 0.05, SlideSemitones = -5, Envelope = new Envelope(0.002, 0.05, 0, 0.01), Volume = 0.6 }, 0.0);
        LowPassFilter.Apply(sound, 1500);
        return sound;
    }

    /// <summary>
    /// Jet-pack thrust for one flight, played once when the flight begins: a hiss and a rumble of noise
    /// with a 15 Hz flutter, steady for <see cref="FlightSteadySeconds"/> (a full tank, 10 fuel units
    /// at 5 a second, lasts 2 s) and then dying away over <see cref="FlightFadeSeconds"/>, so a flight
    /// longer than a full tank (after a canister) ends its sound softly instead of cutting it off.
    /// </summary>
    public static SampleBuffer JetPackFly()
    {
        const double length = FlightSteadySeconds + FlightFadeSeconds;
        var sound = EffectParts.Silence(length, noiseSeed: 42);
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 12000, HeldSeconds = length, Envelope = Envelope.Flat, Volume = 0.5, TremoloHz = 15, TremoloDepth = 0.3 }, 0.0);
        LowPassFilter.Apply(sound, 2500);
        var rumble = sound.NewLayer(noiseSeed: 43);
        rumble.Add(new Tone { Wave = Waveform.Noise, Hz = 600, HeldSeconds = length, Envelope = Envelope.Flat, TremoloHz = 15, TremoloDepth = 0.2 }, 0.0);
        LowPassFilter.Apply(rumble, 400);
        sound.Mix(rumble, 0.9);
        FadeOut(sound, FlightSteadySeconds);
        return sound;
    }

    /// <summary>Seconds the thrust sounds at full strength.</summary>
    public const double FlightSteadySeconds = 2.2;

    /// <summary>Seconds over which the thrust dies away at the end of the clip.</summary>
    public const double FlightFadeSeconds = 0.8;

    /// <summary>A swirling rise: two wobbling voices climbing two octaves, with a shimmering echo.</summary>
    public static SampleBuffer Portal()
    {
        var sound = EffectParts.Silence(1.5, noiseSeed: 44);
        var swirl = new Tone
        {
            Wave = Waveform.Square,
            Duty = 0.25,
            Hz = 300,
            HeldSeconds = 0.9,
            SlideSemitones = 24,
            Envelope = new Envelope(0.05, 0.2, 0.7, 0.25),
            Volume = 0.3,
            VibratoHz = 9,
            VibratoSemitones = 1,
        };
        sound.Add(swirl, 0.0);
        sound.Add(swirl with { Wave = Waveform.Sine, Hz = 600, VibratoHz = 7, VibratoSemitones = 0.6 }, 0.0);
        LowPassFilter.Apply(sound, 6000);
        Echo.Apply(sound, 0.08, 0.4);
        return sound;
    }

    /// <summary>A heavy door grinds along its track, then stops with a clunk.</summary>
    public static SampleBuffer Door()
    {
        var sound = EffectParts.Silence(1.1, noiseSeed: 45);
        var grind = new Tone
        {
            Wave = Waveform.Noise,
            Hz = 800,
            HeldSeconds = 0.85,
            Envelope = new Envelope(0.08, 0.1, 0.8, 0.1),
            Volume = 0.6,
            TremoloHz = 22,
            TremoloDepth = 0.4,
        };
        sound.Add(grind, 0.0);
        sound.Add(grind with { Wave = Waveform.Square, Hz = 55, Volume = 0.2 }, 0.0);
        LowPassFilter.Apply(sound, 1200);
        EffectParts.Thump(sound, 0.95, 90, 1.0);
        EffectParts.Burst(sound, 0.95, 4000, 0.06, 0.5);
        return sound;
    }

    /// <summary>A lever thrown: a click, three ratchet ticks and the clunk at the end of its travel.</summary>
    public static SampleBuffer Lever()
    {
        var sound = EffectParts.Silence(0.3, noiseSeed: 46);
        EffectParts.Click(sound, 0.0, 1800, 0.8);
        for (int i = 0; i < 3; i++)
        {
            EffectParts.Click(sound, 0.05 + i * 0.04, 2400, 0.3);
        }

        EffectParts.Click(sound, 0.18, 1200, 1.0);
        EffectParts.Thump(sound, 0.18, 160, 0.7);
        LowPassFilter.Apply(sound, 8000);
        return sound;
    }

    /// <summary>Ice shatters: a crack, a crunch, and shards tinkling down at scattered times and pitches.</summary>
    public static SampleBuffer IceBreak()
    {
        var sound = EffectParts.Silence(0.8, noiseSeed: 47);
        EffectParts.Burst(sound, 0.0, EffectParts.SampleRate, 0.06, 1.0);
        EffectParts.Burst(sound, 0.0, 9000, 0.2, 0.5);
        var shards = new SeededRandom(48);
        for (int i = 0; i < 10; i++)
        {
            double at = shards.Between(0.02, 0.5);
            double decay = shards.Between(0.08, 0.2);
            sound.Add(
                new Tone
                {
                    Wave = Waveform.Sine,
                    Hz = shards.Between(2000, 6000),
                    HeldSeconds = decay,
                    Envelope = Envelope.Strike(decay),
                    Volume = shards.Between(0.2, 0.35),
                },
                at);
        }

        return sound;
    }

    /// <summary>From <paramref name="fromSeconds"/> to the end, the level falls on a squared curve to silence.</summary>
    private static void FadeOut(SampleBuffer sound, double fromSeconds)
    {
        double[] s = sound.Samples;
        int start = Math.Min((int)(fromSeconds * sound.SampleRate), s.Length);
        int span = s.Length - start;
        for (int i = 0; i < span; i++)
        {
            double left = 1.0 - ((double)i / span);
            s[start + i] *= left * left;
        }
    }
}
