using System.Diagnostics;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.Storage;

namespace Jetpack.Bench.Goals;

/// <summary>
/// The game in this process without a window, as the headless host runs it: a replay from its scene to
/// its end (its last command and 2 s more, as the program plays it), or a scene standing for so many
/// frames, optionally building the draw list every frame as the window does, and optionally timing
/// each physics step against the library's own step inside it.
/// </summary>
internal sealed class HeadlessPlay
{
    private const int EndFrames = 120;

    private readonly GameRuntime runtime;
    private readonly Stopwatch physicsClock = new();
    private readonly Stopwatch libraryClock = new();

    public HeadlessPlay(ContentFolder content, string scene, string? replayFile, bool timePhysics = false)
    {
        var script = replayFile is null ? new ScriptedInput() : ScriptedInput.Parse(File.ReadAllText(replayFile));
        Frames = replayFile is null ? 0 : Math.Max(script.LastCommandFrame, 0) + 1 + EndFrames;
        runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), script);
        GameSetup.Install(runtime, content);
        if (timePhysics)
        {
            runtime.CreatePhysics = Timed;
        }

        runtime.Start(scene);
    }

    /// <summary>Frames of the replay; 0 for a standing scene.</summary>
    public long Frames { get; }

    public GameRuntime Runtime => runtime;

    /// <summary>Seconds spent in whole physics steps, and in the library's own step inside them.</summary>
    public (double Physics, double Library) PhysicsSeconds => (physicsClock.Elapsed.TotalSeconds, libraryClock.Elapsed.TotalSeconds);

    /// <summary>One frame at 1/60 s; with <paramref name="drawList"/> its draw list is built as a window would.</summary>
    public void Frame(bool drawList)
    {
        runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        if (drawList)
        {
            _ = runtime.DrawList.Items;
        }
    }

    /// <summary>Plays the whole replay; frames a second over all its frames.</summary>
    public double PlayThrough(bool drawList)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0L; frame < Frames; frame++)
        {
            Frame(drawList);
        }

        return Frames / clock.Elapsed.TotalSeconds;
    }

    private TimedPhysicsWorld Timed(Scene scene)
    {
        var world = new AetherPhysicsWorld(scene);
        world.StepLibrary = (library, seconds) =>
        {
            libraryClock.Start();
            library.Step(seconds);
            libraryClock.Stop();
        };
        return new TimedPhysicsWorld(world, physicsClock);
    }
}
