using System.Diagnostics;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// Plays every scene of the game's scene list (but the crowd scenes made for measuring) with <see cref="RandomPlayer"/> for a stretch of game
/// time each, headless at 60 frames a second, wherever the input leads (menus start levels, levels
/// end); a request to quit is ignored, so every stretch lasts its length in one run. It fails on any
/// exception, any error line in the log, a player found outside the level's map while alive or with
/// health below 0 while alive (checked every frame), or growth that does not stop: the number of
/// scene objects or the managed memory at the end of the stretch far above its first half, or the
/// process past a gigabyte.
/// </summary>
internal sealed class SoakBot(ContentFolder content, int seed)
{
    private const int FramesPerSecond = 60;
    private const int SampleEveryFrames = 600;

    /// <summary>Objects in a scene no level comes near; a leak of spawned objects passes it quickly.</summary>
    private const int MostObjects = 20_000;

    /// <summary>Managed memory the whole game may hold after a collection.</summary>
    private const long MostMemory = 512L << 20;

    /// <summary>The whole process, native libraries and physics included.</summary>
    private const long MostWorkingSet = 1L << 30;

    /// <summary>
    /// The crowd scenes are level 6 with its enemies copied thousands of times, to measure how a
    /// frame's cost grows; level 6 itself is soaked, and the largest crowd would take hours.
    /// </summary>
    private static readonly HashSet<string> MeasuringScenes = [.. CrowdScene.Sizes.Select(CrowdScene.Name)];

    private readonly List<string> faults = [];

    public int Run(double minutesPerScene)
    {
        var scenes = GameSetup.CreateScenes();
        var frames = (long)(minutesPerScene * 60 * FramesPerSecond);
        var clock = Stopwatch.StartNew();
        var soaked = Enumerable.Range(0, scenes.Count).Where(i => !MeasuringScenes.Contains(scenes.NameOf(i))).ToList();
        foreach (var index in soaked)
        {
            Soak(index, scenes.NameOf(index), frames);
        }

        Console.WriteLine($"soak bot: {soaked.Count} scenes (not the {scenes.Count - soaked.Count} crowd scenes), {minutesPerScene:0.##} minutes of game time each ({soaked.Count * minutesPerScene:0.#} in all, seed {seed}) "
            + $"in {clock.Elapsed.TotalSeconds:0} s; {faults.Count} faults.");
        foreach (var fault in faults)
        {
            Console.WriteLine("  " + fault);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    private void Soak(int index, string name, long frames)
    {
        var player = new RandomPlayer(new Random(HashCode.Combine(seed, index)));
        var errors = new List<string>();
        var runtime = Start(index, player, errors);
        var running = 0L;
        var clock = Stopwatch.StartNew();
        var physicsSteps = 0L;
        var mostObjects = 0;
        var firstHalf = new Growth();
        var secondHalf = new Growth();
        try
        {
            for (long frame = 0; frame < frames; frame++)
            {
                runtime.RunFrame(HeadlessHost.DefaultFrameTime);
                if (PlayerBounds.FindFault(runtime) is { } fault)
                {
                    errors.Add(fault);
                }

                running += runtime.Clock.FrameTime > 0f ? 1 : 0;
                physicsSteps += runtime.PhysicsStepsLastFrame;
                if (frame % SampleEveryFrames == 0)
                {
                    var objects = runtime.ActiveScene?.Objects.Count ?? 0;
                    mostObjects = Math.Max(mostObjects, objects);
                    (frame < frames / 2 ? firstHalf : secondHalf).Sample(objects, GC.GetTotalMemory(forceFullCollection: frame % (SampleEveryFrames * 10) == 0));
                }

                if (errors.Count > 0)
                {
                    faults.Add($"{name}: frame {frame}: {errors[0]}");
                    return;
                }
            }
        }
        catch (Exception e)
        {
            faults.Add($"{name}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return;
        }

        var memory = GC.GetTotalMemory(forceFullCollection: true);
        if (mostObjects > MostObjects || secondHalf.MostObjects > (2 * firstHalf.MostObjects) + 200)
        {
            faults.Add($"{name}: the scene objects grew to {mostObjects} (first half at most {firstHalf.MostObjects}, second half {secondHalf.MostObjects}).");
        }

        if (memory > MostMemory || secondHalf.LeastMemory > (2 * firstHalf.MostMemory) + (64L << 20))
        {
            faults.Add($"{name}: the managed memory grew to {memory / 1e6:0} MB (first half at most {firstHalf.MostMemory / 1e6:0} MB, second half at least {secondHalf.LeastMemory / 1e6:0} MB).");
        }

        if (Environment.WorkingSet > MostWorkingSet)
        {
            faults.Add($"{name}: the process grew to {Environment.WorkingSet / 1e6:0} MB.");
        }

        Console.WriteLine($"  {name}: {frames / FramesPerSecond / 60.0:0.#} min ({100.0 * running / frames:0}% of it running, the rest paused), ended in {runtime.ActiveScene?.Name}, {physicsSteps} physics steps in {clock.Elapsed.TotalSeconds:0.0} s, at most {mostObjects} objects, {memory / 1e6:0} MB managed, {Environment.WorkingSet / 1e6:0} MB working set");
    }

    private GameRuntime Start(int index, RandomPlayer player, List<string> errors)
    {
        var log = new RuntimeLog();
        log.WeighedLineWritten += (weight, line) =>
        {
            if (weight == LogWeight.Error || line.Contains("Exception", StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        };
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), player, log);
        GameSetup.Install(runtime, content);
        runtime.Start(index);
        return runtime;
    }

    /// <summary>The highest object count and the lowest and highest managed memory seen in one half of the stretch.</summary>
    private sealed class Growth
    {
        public int MostObjects { get; private set; }

        public long MostMemory { get; private set; }

        public long LeastMemory { get; private set; } = long.MaxValue;

        public void Sample(int objects, long memory)
        {
            MostObjects = Math.Max(MostObjects, objects);
            MostMemory = Math.Max(MostMemory, memory);
            LeastMemory = Math.Min(LeastMemory, memory);
        }
    }
}
