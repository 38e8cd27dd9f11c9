/*
 * Checks that numbered actions can be held by keys, by a script or directly by an input source,
 * and that a recording plays back the same. Host builds a runtime around the given input and
 * Frames runs it, turning one action's state into a word per frame. The expected strings therefore
 * read as timelines that start at frame 0.
 */
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.Tests.Core;

public class ActionInputTests
{
    /// <summary>
    /// These numbers are positions in the name list given to ActionBindings in Host, so both must
    /// keep the same order.
    /// </summary>
    private const int Jump = 0;
    private const int Action = 1;
    private const int Fire = 2;

    /// <summary>A gamepad stand-in: holds Fire in the frames given, with no key.</summary>
    private sealed class Pad(params long[] frames) : IInputSource
    {
        public void Fill(InputState state, long frame)
        {
            if (frames.Contains(frame))
            {
                state.HoldAction(Fire);
            }
        }
    }

    /// <summary>
    /// Jump has two keys; Action and Fire have none, so only a script or an input source can hold
    /// them.
    /// </summary>
    private static GameRuntime Host(IInputSource input)
    {
        var scenes = new SceneList();
        scenes.Add("Test", _ => { });
        var runtime = new GameRuntime(scenes, Jetpack.Runtime.Storage.StoredSettings.InMemory(), input);
        var bindings = new ActionBindings(["Jump", "Action", "Fire"]);
        bindings.Bind(Jump, Key.W);
        bindings.Bind(Jump, Key.Space);
        runtime.Input.Bindings = bindings;
        runtime.Start(0);
        return runtime;
    }

    private static string Frames(GameRuntime runtime, int frames, int action)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            var input = runtime.Input;
            // Down is asked before held because an action that has just gone down is also held,
            // and would otherwise never show as "down".
            seen.Add(input.ActionWentDown(action) ? "down" : input.ActionWentUp(action) ? "up" : input.IsActionHeld(action) ? "held" : "-");
        }

        return string.Join(' ', seen);
    }

    /// <summary>
    /// With two keys on Jump, releasing W in frame 3 changes nothing while Space is held; the
    /// action goes up in frame 4. A plain "action" line holds for one frame only, so down in frame
    /// 2 is followed by up in frame 3.
    /// </summary>
    [Theory]
    [InlineData("1 hold W\n4 release W", Jump, "- down held held up -")]
    [InlineData("1 hold W\n2 hold Space\n3 release W\n4 release Space", Jump, "- down held held up -")]
    [InlineData("1 hold-action Fire\n3 release-action Fire", Fire, "- down held up - -")]
    [InlineData("2 action", Action, "- - down up - -")]
    public void ScriptedKeysAndActionsHoldTheActions(string script, int action, string expected)
    {
        var host = Host(ScriptedInput.Parse(script));

        Assert.Equal(expected, Frames(host, 6, action));
    }

    [Fact]
    public void AScriptNamingAnUnknownActionStopsWithItsName()
    {
        // Parsing succeeds, since a script alone knows no action names; the error comes when frame
        // 0 applies the line to the bindings.
        var host = Host(ScriptedInput.Parse("0 hold-action Dance"));

        var error = Assert.Throws<FormatException>(() => host.RunFrame(HeadlessHost.DefaultFrameTime));
        Assert.Contains("Dance", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecordingWritesActionsHeldWithoutKeysAndPlaysThemBack()
    {
        var recorder = new InputRecorder(new Pad(2, 3));
        var recorded = Frames(Host(recorder), 6, Fire);

        Assert.Contains("2 hold-action Fire", recorder.Script, StringComparison.Ordinal);
        Assert.Equal("- - down held up -", recorded);
        // The recorded script drives a fresh runtime without the pad, so an equal timeline proves
        // that the script holds all it needs, releases included.
        Assert.Equal(recorded, Frames(Host(ScriptedInput.Parse(recorder.Script)), 6, Fire));
    }
}
