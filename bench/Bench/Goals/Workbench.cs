using Jetpack.Game.Content;

namespace Jetpack.Bench.Goals;

/// <summary>
/// What the goal benchmarks run: the game and the bare window program published for this machine
/// from a clean build (Release, ReadyToRun), and, when a figure asks for them, both published as the
/// game ships on Linux (Native AOT, as in the release archive); a scratch folder for their data
/// folders, and the levels and level replays that exist in the content folder now.
/// </summary>
internal sealed class Workbench : IDisposable
{
    private readonly TextWriter progress;
    private readonly Lazy<string> nativeGame;
    private readonly Lazy<string> nativeBareWindow;
    private readonly Lazy<string> nativeFirstLoad;
    private int dataFolders;

    private Workbench(string repository, string scratch, TextWriter progress)
    {
        Repository = repository;
        Scratch = scratch;
        this.progress = progress;
        Content = new ContentFolder(Path.Combine(repository, "content"));
        Game = Path.Combine(scratch, "game", "Jetpack.Desktop");
        BareWindow = Path.Combine(scratch, "bare", "Jetpack.BareWindow");
        nativeGame = new(() => PublishNative("src/Desktop/Desktop.csproj", "native-game", "Jetpack.Desktop"));
        nativeBareWindow = new(() => PublishNative("bench/BareWindow/BareWindow.csproj", "native-bare", "Jetpack.BareWindow"));
        nativeFirstLoad = new(() => PublishNative("bench/FirstLoad/FirstLoad.csproj", "native-first-load", "Jetpack.FirstLoad"));
    }

    public string Repository { get; }

    public string Scratch { get; }

    public ContentFolder Content { get; }

    /// <summary>The published game's program.</summary>
    public string Game { get; }

    /// <summary>The published bare window program.</summary>
    public string BareWindow { get; }

    /// <summary>The game compiled ahead of time to one native executable, as it ships; published on first use.</summary>
    public string NativeGame => nativeGame.Value;

    /// <summary>The bare window program built the same way as <see cref="NativeGame"/>; published on first use.</summary>
    public string NativeBareWindow => nativeBareWindow.Value;

    /// <summary>The first-load program (bench/FirstLoad) built the same way as <see cref="NativeGame"/>; published on first use.</summary>
    public string NativeFirstLoad => nativeFirstLoad.Value;

    /// <summary>Publishes both programs into a fresh scratch folder.</summary>
    public static Workbench Publish(TextWriter progress)
    {
        var repository = FindRepository();
        var scratch = Path.Combine(Path.GetTempPath(), $"jetpack-goals-{Environment.ProcessId}");
        var bench = new Workbench(repository, scratch, progress);
        bench.PublishProject("src/Desktop/Desktop.csproj", "game", ["--self-contained", "false"]);
        bench.PublishProject("bench/BareWindow/BareWindow.csproj", "bare", ["--self-contained", "false"]);
        return bench;
    }

    public IReadOnlyList<(string Scene, string Map)> Levels() => ContentList.Levels(Content);

    public IReadOnlyList<(string Scene, string File)> LevelReplays() => ContentList.LevelReplays(Content);

    public (string Scene, string File)? Campaign() => ContentList.Campaign(Content);

    /// <summary>The level replays, the campaign's when there is one, and the menu replays.</summary>
    public IReadOnlyList<(string Scene, string File)> AllReplays() =>
        [.. LevelReplays(), .. Campaign() is { } campaign ? [campaign] : Array.Empty<(string, string)>(), .. ContentList.MenuReplays(Content)];

    /// <summary>A new, empty data folder for one run, so no run sees another's progress.</summary>
    public string NewDataFolder() => Directory.CreateDirectory(Path.Combine(Scratch, "data", (dataFolders++).ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;

    /// <summary>Runs the published game with the content folder and a fresh data folder.</summary>
    public ProgramRun RunGame(params string[] arguments) => RunGameIn(NewDataFolder(), arguments);

    /// <summary>Runs the published game with the content folder and the given data folder.</summary>
    public ProgramRun RunGameIn(string dataFolder, params string[] arguments) => Run(Game, dataFolder, arguments);

    /// <summary>Runs the native game (<see cref="NativeGame"/>) with the content folder and a fresh data folder.</summary>
    public ProgramRun RunNativeGame(params string[] arguments) => RunNativeGameIn(NewDataFolder(), arguments);

    /// <summary>Runs the native game (<see cref="NativeGame"/>) with the content folder and the given data folder.</summary>
    public ProgramRun RunNativeGameIn(string dataFolder, params string[] arguments) => Run(NativeGame, dataFolder, arguments);

    private ProgramRun Run(string game, string dataFolder, string[] arguments) =>
        ProgramRun.Start(game, ["--content", Content.Root, "--data-dir", dataFolder, .. arguments]);

    public void Dispose()
    {
        if (Directory.Exists(Scratch))
        {
            Directory.Delete(Scratch, recursive: true);
        }
    }

    /// <summary>Publishes <paramref name="project"/> as Native AOT (the release archive's Linux build); returns its program.</summary>
    private string PublishNative(string project, string folder, string program)
    {
        PublishProject(project, folder, ["-p:PublishAot=true"]);
        return Path.Combine(Scratch, folder, program);
    }

    private void PublishProject(string project, string folder, string[] how)
    {
        progress.WriteLine($"publishing {project} ({(how.Contains("-p:PublishAot=true") ? "Native AOT" : "for this machine")}) ...");
        ProgramRun.Start("dotnet", [
            "publish", Path.Combine(Repository, project), "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier,
            .. how, "-o", Path.Combine(Scratch, folder), "-v", "quiet", "--nologo",

            // Its own build folders: what an earlier publish of another kind (self-contained, say) left
            // in the project's obj folder cannot slip into the programs measured.
            "--artifacts-path", Path.Combine(Scratch, "build", folder),
        ]).Checked($"dotnet publish {project}");
    }

    private static string FindRepository()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Jetpack.slnx")))
                {
                    return folder.FullName;
                }
            }
        }

        throw new DirectoryNotFoundException("The repository (Jetpack.slnx) was not found above the benchmark or the current folder.");
    }
}
