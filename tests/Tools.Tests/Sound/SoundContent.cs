/*
 * Holds the table of sounds that the sound tests check against, and finds and loads the committed
 * WAV files. The name lists for theories are drawn from the table, so a new row there reaches the
 * tests that use them. A test takes a name, gets its row with Get and its samples with Load.
 */
namespace Jetpack.Tools.Tests.Sound;

/// <summary>
/// The sounds the game expects under content/sound, what each must be, and where the committed
/// files are on disk.
/// </summary>
internal static class SoundContent
{
    /// <summary>
    /// Samples per second. At this rate the 2.5 s lower limit of JetPackFly is 110250 samples;
    /// music has half the rate, so its 20 s are 441000.
    /// </summary>
    public const int EffectRate = 44100;
    public const int MusicRate = 22050;

    /// <summary>Name, sample rate, whether it loops, shortest and longest allowed length in seconds.</summary>
    public static readonly (string Name, int Rate, bool Loops, double MinSeconds, double MaxSeconds)[] Expected =
    [
        ("TakeCristall", EffectRate, false, 0.2, 1.5),
        ("TakeWeapon", EffectRate, false, 0.2, 1.0),
        ("Step", EffectRate, false, 0.03, 0.25),
        ("TakeJetPack", EffectRate, false, 0.2, 1.5),
        ("Death", EffectRate, false, 0.3, 1.5),
        ("TakeDamage", EffectRate, false, 0.1, 0.8),
        ("Click", EffectRate, false, 0.02, 0.2),
        ("PistolShot", EffectRate, false, 0.1, 0.6),
        ("BlasterShot", EffectRate, false, 0.1, 0.8),
        ("EmptyClick", EffectRate, false, 0.02, 0.3),
        ("JetPackFly", EffectRate, false, 2.5, 4.0),
        ("CannonShot", EffectRate, false, 0.4, 2.0),
        ("HitSlime", EffectRate, false, 0.05, 0.6),
        ("HitMonster", EffectRate, false, 0.05, 0.6),
        ("Hit", EffectRate, false, 0.03, 0.4),
        ("GameOver", EffectRate, false, 1.0, 4.0),
        ("LevelComplete", EffectRate, false, 1.0, 4.0),
        ("Laser", EffectRate, true, 0.5, 2.0),
        ("Portal", EffectRate, false, 0.5, 2.5),
        ("Door", EffectRate, false, 0.5, 2.5),
        ("Lever", EffectRate, false, 0.1, 0.8),
        ("Explosion", EffectRate, false, 0.8, 2.5),
        ("IceBreak", EffectRate, false, 0.3, 1.5),
        ("DragonRoar", EffectRate, false, 0.8, 3.0),
        ("DragonFire", EffectRate, false, 0.8, 3.0),
        ("MusicMenu", MusicRate, true, 20, 40),
        ("MusicGrass", MusicRate, true, 20, 40),
        ("MusicIce", MusicRate, true, 20, 40),
        ("MusicVolcano", MusicRate, true, 20, 40),
        ("MusicBoss", MusicRate, true, 20, 40),
        ("MusicEnding", MusicRate, true, 20, 40),
    ];

    public static TheoryData<string> Names => new(Expected.Select(sound => sound.Name));

    /// <summary>
    /// Together with LoopNames this splits the table in two by the Loops flag, so a sound is in one
    /// list or the other. Laser is the one effect among the loops.
    /// </summary>
    public static TheoryData<string> OneShotNames => new(Expected.Where(sound => !sound.Loops).Select(sound => sound.Name));

    public static TheoryData<string> LoopNames => new(Expected.Where(sound => sound.Loops).Select(sound => sound.Name));

    /// <summary>
    /// Worked out once, when the class is first initialised. If no repository is found, the
    /// exception surfaces as a TypeInitializationException at that first use.
    /// </summary>
    public static string Folder { get; } = Path.Combine(FindRepositoryRoot(), "content", "sound");

    public static string PathOf(string name) => Path.Combine(Folder, name + ".wav");

    /// <summary>
    /// Reads and parses the file again at each call; a sound that is in the table but not on disk
    /// fails here.
    /// </summary>
    public static WavFile Load(string name) => WavFile.Parse(File.ReadAllBytes(PathOf(name)));

    /// <summary>
    /// Throws for an unknown name and also for one listed twice, so names in the table must be
    /// unique. The match is case-sensitive.
    /// </summary>
    public static (string Name, int Rate, bool Loops, double MinSeconds, double MaxSeconds) Get(string name) =>
        Expected.Single(sound => sound.Name == name);

    /// <summary>
    /// Climbs from the folder of the test binaries, so the result doesn't depend on the working
    /// directory. The nearest match wins, and the drive's root, which has no parent, ends the
    /// search.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string git = Path.Combine(folder.FullName, ".git");
            // In a plain clone .git is a folder, but in a worktree or submodule it is a file, so
            // both count.
            if (Directory.Exists(git) || File.Exists(git))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No folder with .git above {AppContext.BaseDirectory}.");
    }
}
