/*
 * Builds the button blip and the two end-of-level jingles as sample buffers. The jingles turn note
 * names into frequencies with Pitch.Hz, place each note at its start time in seconds, and then
 * filter the finished mix and add an echo. Each jingle's buffer is longer than its last held note,
 * which leaves room for the fade and the echo.
 */
using Jetpack.Tools.SoundGen.Music;
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen.Effects;

/// <summary>Menu buttons and the end-of-level jingles.</summary>
public static class InterfaceSounds
{
    /// <summary>A short, clean blip for UI buttons.</summary>
    public static SampleBuffer Click()
    {
        var sound = EffectParts.Silence(0.05, noiseSeed: 61);
        sound.Add(new Tone { Wave = Waveform.Square, Duty = 0.25, Hz = 1200, HeldSeconds = 0.02, Envelope = new Envelope(0.001, 0.03, 0, 0.02), Volume = 0.5 }, 0.0);
        // One octave above the square, and shorter and quieter, so it brightens the start of the
        // blip.
        sound.Add(new Tone { Wave = Waveform.Sine, Hz = 2400, HeldSeconds = 0.015, Envelope = Envelope.Strike(0.015), Volume = 0.3 }, 0.0);
        return sound;
    }

    /// <summary>"Wah, wah, wah, waaah": four falling semitones, the last held with a sinking vibrato, over a bass.</summary>
    public static SampleBuffer GameOver()
    {
        var sound = EffectParts.Silence(2.5, noiseSeed: 62);
        string[] melody = ["G4", "F#4", "F4", "E4"];
        // Paired with melody by index: a shorter bass array would make the loop throw, and extra
        // bass notes would go unplayed.
        string[] bass = ["C3", "B2", "Bb2", "A2"];
        for (int i = 0; i < melody.Length; i++)
        {
            bool last = i == melody.Length - 1;
            // Notes start at 0, 0.35, 0.7 and 1.05 s. The first three are held 0.28 s, leaving
            // 0.07 s between them; the last is held to 2.05 s of the 2.5 s buffer.
            double at = i * 0.35;
            sound.Add(
                new Tone
                {
                    Wave = Waveform.Square,
                    Hz = Pitch.Hz(melody[i]),
                    HeldSeconds = last ? 1.0 : 0.28,
                    SlideSemitones = last ? -1 : 0,
                    Envelope = new Envelope(0.01, 0.15, 0.6, 0.12),
                    Volume = 0.35,
                    VibratoHz = 5,
                    VibratoSemitones = last ? 0.3 : 0,
                    VibratoDelaySeconds = 0.2,
                },
                at);
            // The bass has neither slide nor vibrato, so the last melody note bends down against a
            // steady pitch.
            sound.Add(
                new Tone
                {
                    Wave = Waveform.Triangle,
                    Hz = Pitch.Hz(bass[i]),
                    HeldSeconds = last ? 1.0 : 0.28,
                    Envelope = new Envelope(0.01, 0.1, 0.8, 0.12),
                    Volume = 0.5,
                },
                at);
        }

        // Filtering comes before the echo, so the repeats are made from the softened sound.
        LowPassFilter.Apply(sound, 5000);
        Echo.Apply(sound, 0.12, 0.2);
        return sound;
    }

    /// <summary>A fanfare: C-E-G-C up, a skip back to G, and a held C major arpeggio chord with vibrato.</summary>
    public static SampleBuffer LevelComplete()
    {
        var sound = EffectParts.Silence(2.0, noiseSeed: 63);
        (string Note, double At, double Held)[] fanfare =
        [
            ("C5", 0.0, 0.08), ("E5", 0.1, 0.08), ("G5", 0.2, 0.08), ("C6", 0.3, 0.12), ("G5", 0.45, 0.1), ("C6", 0.6, 0.8),
        ];
        // The vibrato delay of 0.15 s is longer than the 0.08 to 0.12 s that the first five notes
        // are held, so the wobble belongs to the final C6, held for 0.8 s.
        foreach (var (note, at, held) in fanfare)
        {
            sound.Add(
                new Tone
                {
                    Wave = Waveform.Square,
                    Duty = 0.25,
                    Hz = Pitch.Hz(note),
                    HeldSeconds = held,
                    Envelope = new Envelope(0.003, 0.1, 0.6, 0.1),
                    Volume = 0.35,
                    VibratoHz = 6,
                    VibratoSemitones = 0.2,
                    VibratoDelaySeconds = 0.15,
                },
                at);
        }

        // The arpeggio steps are semitones above C5: 0, 4, 7 and 12 give C5, E5, G5 and C6. Chord
        // and bass start at 0.6 s to land with the last fanfare note; if that time changes, all
        // three must move together.
        sound.Add(new Tone { Wave = Waveform.Square, Duty = 0.125, Hz = Pitch.Hz("C5"), HeldSeconds = 0.8, Arpeggio = [0, 4, 7, 12], Envelope = new Envelope(0.005, 0.3, 0.5, 0.3), Volume = 0.15 }, 0.6);
        sound.Add(new Tone { Wave = Waveform.Triangle, Hz = Pitch.Hz("C3"), HeldSeconds = 0.8, Envelope = new Envelope(0.005, 0.2, 0.8, 0.3), Volume = 0.5 }, 0.6);
        LowPassFilter.Apply(sound, 7000);
        Echo.Apply(sound, 0.11, 0.25);
        return sound;
    }
}
