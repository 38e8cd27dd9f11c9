/*
 * Tests of the frame loop on a headless host: how game time turns into fixed physics steps, how a
 * long frame is capped, what a stopped clock does, and how scripted input is played by frame. Each
 * test steps the host a set number of frames and reads the runtime's clock, step count or input,
 * or a StepCounter component in the scene.
 */
using Jetpack.Runtime.Hosting;

namespace Jetpack.Runtime.Tests.Core;

public partial class FrameLoopTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// A physics step is 0.02 s of game time, so one second gives 50 steps at 60 or at 30 frames.
    /// Frames of 0.25 s count as 0.1 s each, so ten of them also make one second and 50 steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.25f, 10, 50)]
    [InlineData(0.02f, 7, 7)]
    public void PhysicsStepsFollowGameTimeAtFixedSteps(float frameTime, int frames, int expectedSteps)
    {
        StepCounter? counter = null;
        var host = TestScenes.Host(scene => counter = scene.Add(new SceneObject()).Add(new StepCounter()), frameTime);
        host.Step();
        // Drops what the first frame counted, so only the frames under test are compared.
        counter!.Steps = 0;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void LongFrameCountsAtMostATenthOfASecond()
    {
        var host = TestScenes.Host(_ => { }, frameTime: 0.25f);
        host.Step();
        // The capped 0.1 s holds five steps of 0.02 s.
        Assert.Equal(5, host.Runtime.PhysicsStepsLastFrame);
        Assert.Equal(0.1f, host.Runtime.Clock.FrameTime, 5);
    }

    [Fact]
    public void NoPhysicsStepsWhileTimeIsStopped()
    {
        var host = TestScenes.Host(_ => { });
        host.Runtime.Clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(0, host.Runtime.PhysicsStepsLastFrame);
        Assert.Equal(0.0, host.Runtime.Clock.Time);
    }

    [Fact]
    public void ScriptedInputHoldsAndReleasesKeysByFrame()
    {
        // Frames count from 0 and the lines need not be in frame order. D is held in frames 2 and
        // 3, newly down only in frame 2, and the scroll shows in frame 3 alone.
        var script = ScriptedInput.Parse("# walk right\n2 hold D\n4 release D\n3 scroll 1\n");
        var scenes = new SceneList();
        scenes.Add("Test", _ => { });
        var host = new HeadlessHost(scenes, input: script);
        host.Start(0);
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            var input = host.Runtime.Input;
            seen.Add($"{input.IsKeyHeld(Input.Key.D)}/{input.KeyWentDown(Input.Key.D)}/{input.Axis(Input.InputState.ScrollWheelAxis)}");
        }

        Assert.Equal(["False/False/0", "False/False/0", "True/True/0", "True/False/1", "False/False/0", "False/False/0"], seen);
        // The hold line names no key; the error counts lines from 1.
        var error = Assert.Throws<FormatException>(() => ScriptedInput.Parse("1 hold\n"));
        Assert.Contains("line 1", error.Message, StringComparison.Ordinal);
    }
}
