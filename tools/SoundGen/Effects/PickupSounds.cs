/*
 * Builds the pickup effects as sample buffers, each from silence with its own length and fixed
 * noise seed. Short tones and the shared clicks and thumps are placed at offsets in seconds, so
 * the character of each effect rests on the spacing of those offsets. Echo or filtering, where
 * used, comes last and covers the whole effect.
 */
using Jetpack.Tools.SoundGen.Music;
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>Sounds of taking things: crystals, weapons, fuel.</summary>
public static class PickupSounds
{
    /// <summary>A bright bell arpeggio E6-B6-E7 with a thin square sparkle on each note.</summary>
    public static SampleBuffer TakeCristall()
    {
        var sound = EffectParts.Silence(0.8, noiseSeed: 11);
        string[] notes = ["E6", "B6", "E7"];
        for (int i = 0; i < notes.Length; i++)
        {
            // Starts fall at 0, 0.06 and 0.12 s while each bell is held 0.35 s, so the notes
            // overlap and ring as a chord. The last hold ends at 0.47 s, leaving the rest of the
            // 0.8 s for the echo.
            double at = i * 0.06;
            double hz = Pitch.Hz(notes[i]);
            sound.Add(new Tone { Wave = Waveform.Sine, Hz = hz, HeldSeconds = 0.35, Envelope = new Envelope(0.001, 0.35, 0, 0.05), Volume = 0.5 }, at);
            sound.Add(new Tone { Wave = Waveform.Square, Duty = 0.125, Hz = hz, HeldSeconds = 0.12, Envelope = Envelope.Strike(0.12), Volume = 0.12 }, at);
        }

        Echo.Apply(sound, 0.09, 0.3);
        return sound;
    }

    /// <summary>Cocking: a click, the slide's scrape, a heavier clack, then a little rising ting.</summary>
    public static SampleBuffer TakeWeapon()
    {
        var sound = EffectParts.Silence(0.5, noiseSeed: 12);
        EffectParts.Click(sound, 0.0, 2200, 0.8);
        // The scrape is held from 0.05 to 0.13 s, between the first click and the clack at 0.17 s.
        sound.Add(new Tone { Wave = Waveform.Noise, Hz = 8000, HeldSeconds = 0.08, Envelope = new Envelope(0.01, 0.05, 0.5, 0.03), Volume = 0.25 }, 0.05);
        EffectParts.Click(sound, 0.17, 1500, 1.0);
        // Shares its start with the click above so that the two are heard as one heavy clack.
        EffectParts.Thump(sound, 0.17, 180, 0.4);
        // Rises an octave, from 880 to 1760 Hz, after the clack.
        sound.Add(
            new Tone
            {
                Wave = Waveform.Square,
                Duty = 0.25,
                Hz = Pitch.Hz("A5"),
                HeldSeconds = 0.12,
                SlideSemitones = 12,
                Envelope = new Envelope(0.002, 0.1, 0.4, 0.1),
                Volume = 0.25,
            },
            0.24);
        LowPassFilter.Apply(sound, 9000);
        return sound;
    }

    /// <summary>Three rising glugs of fuel, then a warbling power-up sweep.</summary>
    public static SampleBuffer TakeJetPack()
    {
        var sound = EffectParts.Silence(0.75, noiseSeed: 13);
        double[] bubbleHz = [300, 380, 460];
        for (int i = 0; i < bubbleHz.Length; i++)
        {
            // Each glug rises seven semitones, the first from 300 to about 449 Hz. Held for 0.05 s
            // and spaced 0.09 s apart, they stay separate.
            sound.Add(
                new Tone
                {
                    Wave = Waveform.Sine,
                    Hz = bubbleHz[i],
                    HeldSeconds = 0.05,
                    SlideSemitones = 7,
                    Envelope = new Envelope(0.003, 0.06, 0, 0.02),
                    Volume = 0.7,
                },
                i * 0.09);
        }

        var sweep = new Tone
        {
            Wave = Waveform.Square,
            Duty = 0.25,
            Hz = 220,
            HeldSeconds = 0.35,
            SlideSemitones = 24,
            Envelope = new Envelope(0.005, 0.1, 0.7, 0.08),
            Volume = 0.35,
            VibratoHz = 12,
            VibratoSemitones = 0.3,
        };
        // The sweep starts at 3 * 0.09 = 0.27 s, the slot a fourth glug would take, so adding one
        // means moving both sweeps.
        sound.Add(sweep, 0.27);
        // An octave below the square with the same slide and vibrato, so the voices climb in
        // parallel: 220 to 880 Hz and 110 to 440 Hz.
        sound.Add(sweep with { Wave = Waveform.Triangle, Hz = 110, Volume = 0.3 }, 0.27);
        return sound;
    }
}
