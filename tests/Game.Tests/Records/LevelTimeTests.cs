/*
 * Checks which frames the level clock counts and how a count is shown as a time. Two tests compare
 * the clock with the steps actually run: one replays level 1 with and without a pause edited into
 * its script, the other takes a small world through death, continue and completion. FinishLevelOne
 * returns both numbers, so a pause must lengthen the steps but not the count.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Records;

public class LevelTimeTests
{
    /// <summary>
    /// Three seconds at 60 frames a second.
    /// </summary>
    private const int PauseFrames = 180;

    /// <summary>Level 1's replay with the pause held open for three seconds halfway counts the same frames as without.</summary>
    [Fact]
    public void APauseDoesNotCount()
    {
        var plain = FinishLevelOne(pauseAt: null);
        var paused = FinishLevelOne(pauseAt: 900);

        Assert.True(plain.Frames > 2000, $"level 1 took {plain.Frames} frames");
        Assert.Equal(plain.Frames, paused.Frames);
        // The steps grow by exactly the pause, which proves that the pause really opened and held
        // the game; equal clock counts alone would also pass if Esc did nothing.
        Assert.Equal(plain.Scripted + PauseFrames, paused.Scripted);
    }

    [Fact]
    public void TheContinueOfferAndTheLevelCompletePanelDoNotCount()
    {
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            GameWorld.AddArea(scene, Tags.DeathZone, new Vector2(4f, 0.75f), new Vector2(2f, 1.5f), kinematic: false);
            scene.Add(new SceneObject("LevelClock")).Add(new LevelClock { Player = scene.FindByTag(Tags.Player)! });
        });
        var clock = world.Scene.FindComponent<LevelClock>()!;
        world.Settle();
        // Settling has already used 30 counted frames, the base for the sums below.
        Assert.Equal(30, clock.Frames);
        world.Record.heath = 3;

        world.Host.Hold(Key.D);
        var toDeath = world.StepUntil(() => world.Record.GameOver, 240);
        world.Host.Release(Key.D);
        var atDeath = clock.Frames;
        // The frame of the death itself may or may not be counted: with 50 steps to the death, the
        // clock may read 79 or 80.
        Assert.InRange(atDeath, 30 + toDeath - 1, 30 + toDeath);
        world.Step(200);
        Assert.Equal(atDeath, clock.Frames);

        world.Scene.FindByName("Continue")!.Get<Runtime.UI.UiButton>()!.ClickBindings.ForEach(b => b.Invoke());
        world.Step(11);
        var resumed = clock.Frames;
        // Of the 11 steps after the click, the first may go to resuming, so 10 or 11 are counted.
        Assert.InRange(resumed, atDeath + 10, atDeath + 11);

        // Setting the flag directly completes the level without walking to its end.
        world.Record.LevelCoplete = true;
        world.Step(120);
        Assert.True(clock.IsFinished);
        Assert.Equal(resumed, clock.Frames);
        Assert.Equal((1, resumed), RecordBook.Of(world.Host.Runtime).LastFinished);
    }

    /// <summary>
    /// Frames are sixtieths of a second: 59 / 60 is 0.983, shown as 0.98, and 3750 / 60 is 62.5
    /// seconds, shown as 1:02.50.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(59, "0:00.98")]
    [InlineData(3750, "1:02.50")]
    [InlineData(60 * 60 * 12, "12:00.00")]
    public void TimesReadAsMinutesSecondsAndHundredths(long frames, string shown) =>
        Assert.Equal(shown, LapTime.Format(frames));

    private static (long Frames, long Scripted) FinishLevelOne(int? pauseAt)
    {
        var content = ContentFolder.Locate();
        var script = File.ReadAllText(content.PathOf("replays/level1.txt"));
        var replay = ScriptedInput.Parse(pauseAt is { } at ? WithPause(script, at) : script);
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        host.Start(SceneNames.Level(1));
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        var frames = 0;
        for (; frames < 3000 && !record.LevelCoplete; frames++)
        {
            host.Step();
        }

        Assert.True(record.LevelCoplete);
        // The loop stops as soon as the flag is set; this extra step lets the clock finish on it
        // and is left out of the returned step count.
        host.Step();
        var clock = host.Scene.FindComponent<LevelClock>()!;
        Assert.True(clock.IsFinished);
        return (clock.Frames, frames);
    }

    /// <summary>
    /// The replay's script with the pause opened by Esc at frame <paramref name="pauseAt"/> and closed
    /// by Esc three seconds later, every later command waiting as long.
    /// </summary>
    private static string WithPause(string script, int pauseAt)
    {
        // Each Esc is released one frame later, so that the second one is a new press.
        var lines = new List<string>
        {
            $"{pauseAt} hold Escape",
            $"{pauseAt + 1} release Escape",
            $"{pauseAt + PauseFrames} hold Escape",
            $"{pauseAt + PauseFrames + 1} release Escape",
        };
        foreach (var line in script.Split('\n'))
        {
            var words = line.Split(' ', 2);
            // With a pause at 900, a command at frame 950 moves to 1130, while earlier lines and
            // lines without a leading number stay as they are. A numbered line at or after the
            // pause needs a command behind its number, or words[1] is out of range.
            lines.Add(long.TryParse(words[0], out var frame) && frame >= pauseAt ? $"{frame + PauseFrames} {words[1]}" : line);
        }

        // Lines without a number sort first, as -1. OrderBy is stable, so lines of the same frame
        // keep the order in which they were added, the Esc lines ahead of the script's.
        return string.Join('\n', lines.OrderBy(l => long.TryParse(l.Split(' ')[0], out var f) ? f : -1));
    }
}
