/*
 * Plays level 1 from a scripted replay in headless hosts and checks the ghost that one run leaves
 * for the next. PlayLevelOne builds a new host on each call, so what passes between two runs is
 * the records file in the test's temporary folder. The run that records the ghost must therefore
 * come before the run that shows it. xUnit creates a new instance of the class per test, which
 * gives each test its own folder, and Dispose deletes it afterwards.
 */
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Records;

public sealed class GhostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ghost-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Level 1's replay played twice on one records file: the second run's ghost stands every counted
    /// frame where the first run's character stood, and, touching nothing, leaves the run as it was.
    /// </summary>
    [Fact]
    public void TheSecondRunsGhostRetracesTheFirstRunAndTouchesNothing()
    {
        // No ghost exists on the first run, so there is nothing to hand to a watcher.
        var (first, firstFrames) = PlayLevelOne(watch: null);
        Assert.Null(first.Scene.FindByName(GhostRunner.ObjectName));
        var kept = RecordBook.Of(first.Runtime).Find(1)!.Ghost!;
        // One sample is kept per counted frame, which is what lets the checks below use the frame
        // count as an index.
        Assert.Equal(firstFrames, kept.Count);
        Assert.Equal(("NEW BEST!", "GOLD"), PanelLines(first));

        var checkedFrames = 0;
        var (second, secondFrames) = PlayLevelOne(watch: (clock, ghost) =>
        {
            // Before the first counted frame there is no sample to compare, and the index below
            // would be -1.
            if (clock.Frames == 0 || clock.IsFinished)
            {
                return;
            }

            // The first sample belongs to count 1, so count 250 is compared with sample 249.
            Assert.Equal(kept[(int)clock.Frames - 1].Position, Flat(ghost.Position));
            // The same script drives both runs, so the live character must stand where the ghost
            // does; a ghost one frame early or late would fail here.
            Assert.Equal(Flat(clock.Player.Position), Flat(ghost.Position));
            checkedFrames++;
        });

        var ghostObject = second.Scene.FindByName(GhostRunner.ObjectName)!;
        Assert.Null(ghostObject.Get<Shape>());
        Assert.Null(ghostObject.Get<RigidBody>());
        Assert.Equal(firstFrames, secondFrames);
        // This equality also shows that the clock rose by one per step and that the step which
        // finished it added no frame.
        Assert.Equal(firstFrames, checkedFrames);
        Assert.Equal(firstFrames, RecordBook.Of(second.Runtime).LastFinished!.Value.Frames);
        Assert.Equal(firstFrames, RecordBook.Of(second.Runtime).Find(1)!.BestFrames);
        // An equal time is not a new best, so that line stays empty while the medal is still
        // awarded.
        Assert.Equal(("", "GOLD"), PanelLines(second));
        Assert.Equal("BEST " + LapTime.Format(firstFrames), second.Scene.FindComponent<LevelTimesPanel>()!.best!.Text);
    }

    /// <summary>The level-complete panel's "new best" and medal lines, once it shows.</summary>
    private static (string NewBest, string Medal) PanelLines(HeadlessHost host)
    {
        host.Step(90);
        var panel = host.Scene.FindComponent<LevelTimesPanel>()!;
        Assert.True(panel.IsLive);
        Assert.True(panel.medal!.Visible);
        return (panel.newBest!.Text, panel.medalName!.Text);
    }

    /// <summary>
    /// The first run leaves a ghost in the shared file, so its absence from the second comes from
    /// the option and not from a missing record.
    /// </summary>
    [Fact]
    public void WithTheGhostOptionOffNoGhostRuns()
    {
        PlayLevelOne(watch: null);
        var (off, _) = PlayLevelOne(watch: null, ghost: false);
        Assert.Null(off.Scene.FindByName(GhostRunner.ObjectName));
    }

    /// <summary>
    /// The records path and the ghost option are set before the scene starts. The loop ends when
    /// the clock finishes or after 3000 steps, and the assertion after it turns a replay that never
    /// completes the level into a failure.
    /// </summary>
    private (HeadlessHost Host, long Frames) PlayLevelOne(Action<LevelClock, SceneObject>? watch, bool ghost = true)
    {
        var content = ContentFolder.Locate();
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1.txt"))));
        host.Runtime.Host.RecordsFile = Path.Combine(folder, "records.json");
        GameSetup.Install(host.Runtime, content);
        PlayOptions.Of(host.Runtime).Ghost = ghost;
        host.Start(SceneNames.Level(1));
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        var clock = host.Scene.FindComponent<LevelClock>()!;
        for (var frame = 0; frame < 3000 && !clock.IsFinished; frame++)
        {
            host.Step();
            if (watch is not null)
            {
                watch(clock, host.Scene.FindByName(GhostRunner.ObjectName)!);
            }
        }

        Assert.True(record.LevelCoplete);
        return (host, clock.Frames);
    }

    private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 at) => new(at.X, at.Y);
}
