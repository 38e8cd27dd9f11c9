using System.Globalization;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Bench.Goals;

/// <summary>
/// Ten minutes of play (36,000 frames at 1/60 s) in a fresh process: the campaign replay (title to
/// ending, every level on the way) from the title again each time it ends, with the stored progress
/// cleared as on a new machine; without one, the level replays back to back, each in a freshly
/// loaded level. Either way the run holds the game's shooting, enemies and bosses. Counted:
/// collections of each generation, and the bytes allocated in frames in which nothing was spawned or
/// removed and no scene loaded or began (its first frame, up to its first physics step). A spawn is
/// an object made, or components coming to life when an object is first switched on (a panel, a
/// weapon in the hands): the frame in which they are made and the next, in which they have their
/// first frame. The frames are run as fast as the machine goes, so the collections per minute are
/// per minute of game time.
/// </summary>
internal static class QuietPlayGoal
{
    public const string ChildMode = "quiet-play";

    private const int Frames = 36_000;
    private const double GameMinutes = Frames / 60.0 / 60.0;
    private const double Gen0PerMinute = 1;

    public static IEnumerable<GoalRow> Measure(Workbench bench)
    {
        var run = ChildRun.Start(bench, ChildMode);
        var figures = run.Output[^1].Split(' ').Select(static f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        var (gen0, gen2, steadyBytes, steadyFrames, allocatingFrames) = (figures[0], figures[1], figures[2], figures[3], figures[4]);
        var played = $"{Frames / 3600.0:F0} min of {(ContentList.Campaign(bench.Content) is null ? "the level replays" : "the campaign replay")}";
        yield return GoalRow.AtMost($"{played}: gen2 collections", 0, gen2, "", "F0");
        yield return GoalRow.AtMost($"{played}: gen0 collections a minute", Gen0PerMinute, gen0 / GameMinutes, "");
        yield return new GoalRow(
            $"{played}: bytes allocated in frames without a spawn, a removal or a scene's start",
            "0 B",
            $"{steadyBytes:F0} B in {allocatingFrames:F0} of {steadyFrames:F0} such frames",
            steadyBytes > 0 ? double.PositiveInfinity : 0);
    }

    /// <summary>The child's work; its last line: gen0 and gen2 collections, steady bytes, steady frames, steady frames that allocated.</summary>
    public static void RunChild(ContentFolder content, TextWriter output)
    {
        var played = ContentList.Campaign(content) is { } campaign ? [campaign] : ContentList.LevelReplays(content);
        var scripts = played.Select(static r => (r.Scene, Script: File.ReadAllText(r.File))).ToArray();
        var input = new CampaignInput();
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), input);
        GameSetup.Install(runtime, content);
        var next = 0;
        var end = Begin(runtime, input, scripts[0].Script);
        runtime.Start(scripts[0].Scene);

        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        long steadyBytes = 0;
        var steadyFrames = 0;
        var allocatingFrames = 0;
        // A new scene's first frames belong to its load, as does the frame that loads: the first, in which
        // every one of its objects has its first frame, and on to its first physics step, in which all
        // its first contacts begin.
        var firstOfScene = true;
        var spawnedLastFrame = false;
        for (var frame = 0L; frame < Frames; frame++)
        {
            // The last frame of a script asks for the next level; the load takes effect at its end.
            var loads = frame == end;
            if (loads)
            {
                runtime.Settings.Clear();
                runtime.LoadScene(scripts[++next % scripts.Length].Scene);
            }

            var before = Fingerprint(runtime);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (loads)
            {
                end = Begin(runtime, input, scripts[next % scripts.Length].Script);
            }
            else if (!firstOfScene && !runtime.BuiltSceneInLastFrame && !spawnedLastFrame && before == Fingerprint(runtime))
            {
                steadyFrames++;
                steadyBytes += allocated;
                allocatingFrames += allocated > 0 ? 1 : 0;
            }

            firstOfScene = runtime.BuiltSceneInLastFrame || (firstOfScene && runtime.PhysicsStepsLastFrame == 0);
            spawnedLastFrame = before.Created != runtime.Scene.Lifecycle.CreatedCount;
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{GC.CollectionCount(0) - gen0} {GC.CollectionCount(2) - gen2} {steadyBytes} {steadyFrames} {allocatingFrames}"));
    }

    /// <summary>Starts a script with the next frame; returns the frame of its end (its last command and 2 s more, as the program plays it).</summary>
    private static long Begin(GameRuntime runtime, CampaignInput input, string text)
    {
        var script = ScriptedInput.Parse(text);
        var first = runtime.Clock.FrameCount;
        input.Begin(script, first);
        return first + Math.Max(script.LastCommandFrame, 0) + 1 + 120;
    }

    /// <summary>
    /// Changes when an object is made (it goes to the end of the scene's objects) or removed (the
    /// count drops, unless a spawn in the same frame made up for it, which moves the last object), or
    /// when components come to life (the scene's count of created components grows).
    /// </summary>
    private static (int Count, SceneObject? Last, int Created) Fingerprint(GameRuntime runtime)
    {
        var objects = runtime.Scene.Objects;
        return (objects.Count, objects.Count > 0 ? objects[^1] : null, runtime.Scene.Lifecycle.CreatedCount);
    }
}
