/*
 * Builds the complete set of game sounds in memory and returns them as WAV bytes keyed by path.
 * Three tables pair a sound name with the method that builds it, and GenerateAll takes each table
 * through its own chain: build, master, encode. Songs need one step more, since their builders
 * return a score that the Sequencer must first render to samples. Nothing is written to disk here,
 * and an exception from any builder, such as a miscounted bar in a song, ends the run with no
 * result.
 */
using Jetpack.Tools.SoundGen.Effects;
using Jetpack.Tools.SoundGen.Music;
using Jetpack.Tools.SoundGen.Music.Songs;
using Jetpack.Tools.SoundGen.Output;
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.SoundGen;

/// <summary>
/// Every sound of the game, by its path under content/. The same bytes on every run and machine:
/// all noise comes from fixed seeds and the maths avoids the platform's sine and power functions.
/// </summary>
public static class SoundGenerator
{
    /// <summary>Music is mostly low and mid tones, so half the effects' rate loses little and halves the files.</summary>
    public const int MusicSampleRate = 22050;

    private const string Folder = "sound/";

    /// <summary>
    /// The name becomes the file name, so it must be unique across all three tables, not just
    /// within this one.
    /// </summary>
    private static readonly (string Name, Func<SampleBuffer> Build)[] OneShotEffects =
    [
        ("TakeCristall", PickupSounds.TakeCristall),
        ("TakeWeapon", PickupSounds.TakeWeapon),
        ("TakeJetPack", PickupSounds.TakeJetPack),
        ("Step", WorldSounds.Step),
        ("Death", CombatSounds.Death),
        ("TakeDamage", CombatSounds.TakeDamage),
        ("Click", InterfaceSounds.Click),
        ("PistolShot", WeaponSounds.PistolShot),
        ("BlasterShot", WeaponSounds.BlasterShot),
        ("EmptyClick", WeaponSounds.EmptyClick),
        ("JetPackFly", WorldSounds.JetPackFly),
        ("CannonShot", CombatSounds.CannonShot),
        ("HitSlime", CombatSounds.HitSlime),
        ("HitMonster", CombatSounds.HitMonster),
        ("Hit", CombatSounds.Hit),
        ("GameOver", InterfaceSounds.GameOver),
        ("LevelComplete", InterfaceSounds.LevelComplete),
        ("Portal", WorldSounds.Portal),
        ("Door", WorldSounds.Door),
        ("Lever", WorldSounds.Lever),
        ("Explosion", CombatSounds.Explosion),
        ("IceBreak", WorldSounds.IceBreak),
        ("DragonRoar", DragonSounds.DragonRoar),
        ("DragonFire", DragonSounds.DragonFire),
    ];

    /// <summary>
    /// Kept apart from the one-shots because these go through FinishLoop, the same finishing as
    /// music, but at the effects' peak level.
    /// </summary>
    private static readonly (string Name, Func<SampleBuffer> Build)[] LoopedEffects =
    [
        ("Laser", WeaponSounds.Laser),
    ];

    private static readonly (string Name, Func<Song> Build)[] MusicLoops =
    [
        ("MusicMenu", MenuTheme.Build),
        ("MusicGrass", GrassTheme.Build),
        ("MusicIce", IceTheme.Build),
        ("MusicVolcano", VolcanoTheme.Build),
        ("MusicBoss", BossTheme.Build),
        ("MusicEnding", EndingTheme.Build),
    ];

    public static IReadOnlyDictionary<string, byte[]> GenerateAll()
    {
        // Ordinal comparison makes the enumeration order independent of the machine's culture and
        // of the order of the tables. Add throws on a repeated path, so a duplicate name fails
        // instead of replacing a sound.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, build) in OneShotEffects)
        {
            SampleBuffer sound = build();
            // The result is not reassigned: mastering works on the buffer itself, so it has to
            // come before Encode.
            Mastering.FinishEffect(sound);
            files.Add(PathOf(name), WavWriter.Encode(sound));
        }

        foreach (var (name, build) in LoopedEffects)
        {
            SampleBuffer sound = build();
            Mastering.FinishLoop(sound, Mastering.EffectPeakDecibels);
            files.Add(PathOf(name), WavWriter.Encode(sound));
        }

        foreach (var (name, build) in MusicLoops)
        {
            // The sample rate is chosen here for songs, while effect builders take no rate and set
            // their own.
            SampleBuffer music = Sequencer.Render(build(), MusicSampleRate);
            Mastering.FinishLoop(music, Mastering.MusicPeakDecibels);
            files.Add(PathOf(name), WavWriter.Encode(music));
        }

        return files;
    }

    /// <summary>
    /// "Step" gives "sound/Step.wav".
    /// </summary>
    private static string PathOf(string name) => $"{Folder}{name}.wav";
}
