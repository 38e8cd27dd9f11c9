/*
 * Records the input of a level 1 replay while it plays, then plays the recording and compares how
 * both runs end. Play runs one game for a given input source, with fresh in-memory settings each
 * time so that nothing carries over from the first run.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.Game.Tests.Flow;

public class RecordedRunTests
{
    private const int Frames = 2600;

    /// <summary>What a player pressed through level 1, written down and played back, ends the same run.</summary>
    [Fact]
    public void ARecordedRunPlaysBackToTheSameEnd()
    {
        var content = ContentFolder.Locate();
        var recorder = new InputRecorder(ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1.txt"))));
        var recorded = Play(recorder, content);

        var replayed = Play(ScriptedInput.Parse(recorder.Script), content);

        // Two runs that both stopped at the frame limit could match as well, so the first must
        // really have finished.
        Assert.True(recorded.Finished);
        Assert.Equal(recorded, replayed);
    }

    /// <summary>
    /// The tuple compares by value, so frame count and position must match exactly, without
    /// tolerance.
    /// </summary>
    private static (bool Finished, long Frame, Vector3 Position, int Health) Play(Runtime.Input.IInputSource input, ContentFolder content)
    {
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory(), input, new RuntimeLog());
        GameSetup.Install(runtime, content);
        runtime.Start(SceneNames.FirstLevelIndex);
        var record = runtime.Shared.Get<PlayerProperties>();
        for (var frame = 0; frame < Frames && !record.LevelCoplete; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        }

        var player = runtime.Scene.FindByTag(Tags.Player)!;
        return (record.LevelCoplete, runtime.Clock.FrameCount, player.Position, record.heath);
    }
}
