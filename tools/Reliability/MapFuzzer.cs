using System.Diagnostics;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Levels;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// Feeds mutants of every shipped map (and the loader's test map), each in turn, to the game's level
/// loader: the mutant takes its own map's place in a copy of the content, so its tileset and picture
/// paths lead where the map's own do, and is built as a level scene (the loader's test map, whose
/// objects are the tests' own templates, is read as a map without being built). Every mutant must end as the loader's own error (a <see cref="LevelFormatException"/>
/// naming a file of the content) or as a scene that runs a few frames, within 100 ms and 64 MB of
/// allocations. Anything else is a finding: its map is kept in the findings folder and the run fails.
/// </summary>
internal sealed class MapFuzzer(ContentFolder content, int seed, string findingsFolder)
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(100);
    private const long MemoryLimit = 64L << 20;
    private const int FramesAfterTheBuild = 3;

    /// <summary>Maps for the loader's tests: their objects are templates of the tests, not of the game.</summary>
    private const string TestMapsFolder = "levels/test/";

    /// <summary>
    /// The largest mutant tried: three times the largest level. The memory limit counts every byte
    /// allocated, and the JSON reader alone allocates some 40 bytes for each number of a tile layer, so
    /// a larger input would measure its own size rather than the loader.
    /// </summary>
    private const int MostCharacters = 1 << 20;

    private readonly Random random = new(seed);
    private readonly List<string> findings = [];
    private int scenes;
    private int loaderErrors;
    private TimeSpan slowest;
    private long mostMemory;

    /// <summary>Runs <paramref name="mutants"/> inputs, or as many as fit in <paramref name="duration"/>; 0 when nothing was found.</summary>
    public int Run(int? mutants, TimeSpan? duration)
    {
        using var scratch = new ScratchContent(content);
        var seeds = scratch.Maps.Keys.Order(StringComparer.Ordinal).ToArray();
        var mutator = new MapMutator(random);
        WarmUp(scratch, seeds);
        var clock = Stopwatch.StartNew();
        var tried = 0;
        for (; tried < (mutants ?? int.MaxValue) && (duration is null || clock.Elapsed < duration); tried++)
        {
            // Each shipped map in turn, so that a short run still mutates every one of them.
            var from = seeds[tried % seeds.Length];
            var map = mutator.Mutate(scratch.Maps[from]);
            while (map.Length > MostCharacters)
            {
                map = mutator.Mutate(scratch.Maps[from]);
            }

            var tileset = random.Next(10) == 0 ? scratch.Tilesets.Keys.ElementAt(random.Next(scratch.Tilesets.Count)) : null;
            var tilesetText = tileset is null ? null : mutator.Mutate(scratch.Tilesets[tileset]);
            Try(scratch, from, map, tileset, tilesetText, $"{tried} (from {scratch.Relative(from)})");
        }

        Console.WriteLine($"map fuzzer: {tried} mutants of {seeds.Length} maps (seed {seed}) in {clock.Elapsed.TotalSeconds:0} s: "
            + $"{scenes} built or read, {loaderErrors} loader errors, {findings.Count} findings; slowest {slowest.TotalMilliseconds:0.0} ms, most allocated {mostMemory / 1e6:0.0} MB.");
        foreach (var finding in findings)
        {
            Console.WriteLine("  " + finding);
        }

        return findings.Count == 0 ? 0 : 1;
    }

    /// <summary>Loads each kept mutant of <paramref name="folder"/> again (with the tileset kept beside it), twice so the second is timed warm, and prints how it ends now; 0 when all end well.</summary>
    public int Retry(string folder)
    {
        using var scratch = new ScratchContent(content);
        var failing = 0;
        foreach (var kept in Directory.GetFiles(folder, "*.tmj").Order(StringComparer.Ordinal))
        {
            // A kept mutant names the map it was made from: mutant-SEED-N.levels~arenas~arena_ice.tmj.
            var place = Path.GetFileNameWithoutExtension(kept).Split('.', 2) is [_, var mapName] ? mapName.Replace('~', '/') + ".tmj" : "levels/level1.tmj";
            var map = Path.Combine(scratch.Root, place);
            foreach (var tileset in Directory.GetFiles(folder, Path.GetFileNameWithoutExtension(kept) + ".*.tsj"))
            {
                var tilesetPlace = Path.GetFileName(tileset)[(Path.GetFileNameWithoutExtension(kept).Length + 1)..^".tsj".Length].Replace('~', '/') + ".tsj";
                File.Copy(tileset, Path.Combine(scratch.Root, tilesetPlace), overwrite: true);
            }

            File.Copy(kept, map, overwrite: true);
            Measure(scratch, map);
            var (outcome, elapsed, allocated) = Measure(scratch, map);
            outcome ??= OverLimits(elapsed, allocated);
            failing += outcome is null ? 0 : 1;
            Console.WriteLine($"{Path.GetFileName(kept)}: {outcome ?? "ends well"} ({elapsed.TotalMilliseconds:0} ms, {allocated / 1e6:0.0} MB)");
            scratch.PutBack();
        }

        return failing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Loads every seed once unmutated and uncounted, so the first mutants do not pay for compiling
    /// the loader; a shipped map that does not load as it stands is a finding, since its mutants
    /// would test nothing but that.
    /// </summary>
    private void WarmUp(ScratchContent scratch, string[] seeds)
    {
        var (counted, errors) = (scenes, loaderErrors);
        foreach (var map in seeds)
        {
            var (outcome, _, _) = Measure(scratch, map);
            if (outcome is not null || loaderErrors > errors)
            {
                findings.Add($"the shipped map {scratch.Relative(map)} does not load as a level: {Shorten(outcome ?? "a loader error")}");
            }

            (scenes, loaderErrors) = (counted, errors);
        }
    }

    private void Try(ScratchContent scratch, string mapFile, string map, string? tileset, string? tilesetText, string name)
    {
        File.WriteAllText(mapFile, map);
        if (tileset is not null)
        {
            File.WriteAllText(tileset, tilesetText);
        }

        var (outcome, elapsed, allocated) = Measure(scratch, mapFile);
        if (outcome is null && elapsed > TimeLimit)
        {
            // A busy machine can stall one run; a slow input is slow every time.
            (outcome, elapsed, allocated) = Measure(scratch, mapFile);
        }

        slowest = elapsed > slowest ? elapsed : slowest;
        mostMemory = Math.Max(mostMemory, allocated);
        outcome ??= OverLimits(elapsed, allocated);
        if (outcome is not null)
        {
            Keep(scratch, mapFile, map, tileset, tilesetText, name, outcome);
        }

        scratch.PutBack(mapFile, tileset);
    }

    private static string? OverLimits(TimeSpan elapsed, long allocated) =>
        elapsed > TimeLimit ? $"took {elapsed.TotalMilliseconds:0} ms"
        : allocated > MemoryLimit ? $"allocated {allocated / 1e6:0} MB"
        : null;

    /// <summary>Loads <paramref name="mapFile"/> of the scratch content as the game loads a level; null when it ended well, else what went wrong.</summary>
    private (string? Outcome, TimeSpan Elapsed, long Allocated) Measure(ScratchContent scratch, string mapFile)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        var log = new RuntimeLog();
        var errors = new List<string>();
        log.WeighedLineWritten += (weight, line) =>
        {
            if (weight == LogWeight.Error)
            {
                errors.Add(line);
            }
        };
        string? outcome = null;
        try
        {
            var relative = scratch.Relative(mapFile);
            if (relative.StartsWith(TestMapsFolder, StringComparison.Ordinal))
            {
                TiledMap.Load(mapFile, scratch.Root);
            }
            else
            {
                Build(scratch, relative, log);
            }

            scenes++;
            outcome = errors.FirstOrDefault();
        }
        catch (LevelFormatException e)
        {
            loaderErrors++;
            outcome = e.File.StartsWith(scratch.Root, StringComparison.Ordinal) ? null : $"a loader error that names no content file: {e.Message}";
        }
        catch (Exception e)
        {
            outcome = $"{e.GetType().Name}: {e.Message} {e.StackTrace?.Split('\n')[0].Trim()}";
        }

        return (outcome, clock.Elapsed, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Builds the map as a level scene of the game and runs a few frames of it.</summary>
    private static void Build(ScratchContent scratch, string relative, RuntimeLog log)
    {
        var sceneList = GameSetup.CreateScenes();
        var index = sceneList.Add("FuzzedMap", scene => LevelScene.Build(scene, relative));
        var runtime = new GameRuntime(sceneList, StoredSettings.InMemory(), new ScriptedInput(), log);
        GameSetup.Install(runtime, scratch.Folder);
        runtime.Start(index);
        for (var i = 0; i < FramesAfterTheBuild; i++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        }
    }

    private void Keep(ScratchContent scratch, string mapFile, string map, string? tileset, string? tilesetText, string name, string outcome)
    {
        Directory.CreateDirectory(findingsFolder);
        var file = Path.Combine(findingsFolder, $"mutant-{seed}-{name.Split(' ')[0]}.{Flat(scratch.Relative(mapFile))}.tmj");
        File.WriteAllText(file, map);
        if (tileset is not null)
        {
            File.WriteAllText(Path.ChangeExtension(file, $".{Flat(scratch.Relative(tileset))}.tsj"), tilesetText);
        }

        findings.Add($"mutant {name}: {Shorten(outcome)} (kept as {file})");
    }

    /// <summary>A content path as one file name's part: levels/arenas/arena_ice.tmj is levels~arenas~arena_ice.</summary>
    private static string Flat(string relative) => Path.ChangeExtension(relative, null).Replace('/', '~');

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "...";
}
