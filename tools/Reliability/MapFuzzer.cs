using System.Diagnostics;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Levels;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// Feeds mutants of every shipped map (and the loader's test map) to the game's level 1, as the game
/// loads it. Every mutant must end as the loader's own error (a <see cref="LevelFormatException"/>
/// naming a file of the content) or as a scene that runs a few frames, within 100 ms and 64 MB of
/// allocations. Anything else is a finding: its map is kept in the findings folder and the run fails.
/// </summary>
internal sealed class MapFuzzer(ContentFolder content, int seed, string findingsFolder)
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMilliseconds(100);
    private const long MemoryLimit = 64L << 20;
    private const int FramesAfterTheBuild = 3;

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
        var seeds = Directory.GetFiles(content.PathOf("levels"), "*.tmj", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        var texts = seeds.Select(File.ReadAllText).ToArray();
        var mutator = new MapMutator(random);
        using var scratch = new ScratchContent(content);
        WarmUp(scratch, texts);
        var clock = Stopwatch.StartNew();
        var tried = 0;
        for (; tried < (mutants ?? int.MaxValue) && (duration is null || clock.Elapsed < duration); tried++)
        {
            var from = random.Next(texts.Length);
            var map = mutator.Mutate(texts[from]);
            while (map.Length > MostCharacters)
            {
                map = mutator.Mutate(texts[from]);
            }

            var tileset = random.Next(10) == 0 ? scratch.Tilesets.Keys.ElementAt(random.Next(scratch.Tilesets.Count)) : null;
            var tilesetText = tileset is null ? null : mutator.Mutate(scratch.Tilesets[tileset]);
            Try(scratch, map, tileset, tilesetText, $"{tried} (from {Path.GetFileName(seeds[from])})");
        }

        Console.WriteLine($"map fuzzer: {tried} mutants of {seeds.Length} maps (seed {seed}) in {clock.Elapsed.TotalSeconds:0} s: "
            + $"{scenes} scenes, {loaderErrors} loader errors, {findings.Count} findings; slowest {slowest.TotalMilliseconds:0.0} ms, most allocated {mostMemory / 1e6:0.0} MB.");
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
        foreach (var map in Directory.GetFiles(folder, "*.tmj").Order(StringComparer.Ordinal))
        {
            var tilesets = Directory.GetFiles(folder, Path.GetFileNameWithoutExtension(map) + ".*.tsj");
            foreach (var tileset in tilesets)
            {
                File.Copy(tileset, Path.Combine(scratch.Levels, Path.GetFileName(tileset)[(Path.GetFileNameWithoutExtension(map).Length + 1)..]), overwrite: true);
            }

            File.Copy(map, scratch.LevelOneMap, overwrite: true);
            Measure(scratch);
            var (outcome, elapsed, allocated) = Measure(scratch);
            outcome ??= OverLimits(elapsed, allocated);
            failing += outcome is null ? 0 : 1;
            Console.WriteLine($"{Path.GetFileName(map)}: {outcome ?? "ends well"} ({elapsed.TotalMilliseconds:0} ms, {allocated / 1e6:0.0} MB)");
            foreach (var (copy, text) in scratch.Tilesets)
            {
                File.WriteAllText(copy, text);
            }
        }

        return failing == 0 ? 0 : 1;
    }

    /// <summary>Loads every seed once unmutated and uncounted, so the first mutants do not pay for compiling the loader.</summary>
    private void WarmUp(ScratchContent scratch, string[] texts)
    {
        var (counted, errors) = (scenes, loaderErrors);
        foreach (var text in texts)
        {
            File.WriteAllText(scratch.LevelOneMap, text);
            Measure(scratch);
        }

        (scenes, loaderErrors) = (counted, errors);
    }

    private void Try(ScratchContent scratch, string map, string? tileset, string? tilesetText, string name)
    {
        File.WriteAllText(scratch.LevelOneMap, map);
        if (tileset is not null)
        {
            File.WriteAllText(tileset, tilesetText);
        }

        var (outcome, elapsed, allocated) = Measure(scratch);
        if (outcome is null && elapsed > TimeLimit)
        {
            // A busy machine can stall one run; a slow input is slow every time.
            (outcome, elapsed, allocated) = Measure(scratch);
        }

        slowest = elapsed > slowest ? elapsed : slowest;
        mostMemory = Math.Max(mostMemory, allocated);
        outcome ??= OverLimits(elapsed, allocated);
        if (outcome is not null)
        {
            Keep(map, tileset, tilesetText, name, outcome);
        }

        if (tileset is not null)
        {
            File.WriteAllText(tileset, scratch.Tilesets[tileset]);
        }
    }

    private static string? OverLimits(TimeSpan elapsed, long allocated) =>
        elapsed > TimeLimit ? $"took {elapsed.TotalMilliseconds:0} ms"
        : allocated > MemoryLimit ? $"allocated {allocated / 1e6:0} MB"
        : null;

    /// <summary>Loads the scratch level 1 as the game does; null when it ended well, else what went wrong.</summary>
    private (string? Outcome, TimeSpan Elapsed, long Allocated) Measure(ScratchContent scratch)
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
            var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), new ScriptedInput(), log);
            GameSetup.Install(runtime, scratch.Folder);
            runtime.Start(SceneNames.FirstLevelIndex);
            for (var i = 0; i < FramesAfterTheBuild; i++)
            {
                runtime.RunFrame(HeadlessHost.DefaultFrameTime);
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

    private void Keep(string map, string? tileset, string? tilesetText, string name, string outcome)
    {
        Directory.CreateDirectory(findingsFolder);
        var file = Path.Combine(findingsFolder, $"mutant-{seed}-{name.Split(' ')[0]}.tmj");
        File.WriteAllText(file, map);
        if (tileset is not null)
        {
            File.WriteAllText(Path.ChangeExtension(file, "." + Path.GetFileName(tileset)), tilesetText);
        }

        findings.Add($"mutant {name}: {Shorten(outcome)} (kept as {file})");
    }

    private static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "...";
}
