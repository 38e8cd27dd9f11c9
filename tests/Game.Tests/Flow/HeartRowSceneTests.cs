/*
 * Plays the recorded death run in the scene that shows health as a row of hearts, and follows the
 * row from full health to its removal. The waits end on a change in the player record or the
 * GameOver component, each with a frame limit so that a missing change fails an assertion instead
 * of hanging.
 */
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

public class HeartRowSceneTests
{
    /// <summary>The death replay in the heart-row check scene: the row shrinks, the death removes it, and the panel follows without a continue.</summary>
    [Fact]
    public void TheHeartRowEndsInItsGameOverPanel()
    {
        var content = ContentFolder.Locate();
        var replay = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1-death.txt")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        host.Start(HeartRowScene.Name);
        var record = host.Runtime.Shared.Get<PlayerProperties>();
        host.Step();
        var row = host.Scene.FindByName("HeartRow")!;
        // At full health the row holds one child fewer than maxHealth; it is compared with the
        // health itself only after the first loss.
        Assert.Equal(record.maxHealth - 1, row.Children.Count);

        for (var frame = 0; frame < 1000 && record.heath == record.maxHealth; frame++)
        {
            host.Step();
        }

        // Ten frames let the row catch up with the lost health before it is counted.
        host.Step(10);
        Assert.Equal(record.heath, row.Children.Count);

        var gameOver = host.Scene.FindComponent<GameOver>()!;
        for (var frame = 0; frame < 300 && !gameOver.GmOv; frame++)
        {
            host.Step();
        }

        Assert.False(row.Exists);
        // The panel comes a while after the death, so the check waits just over a second.
        host.StepSeconds(1.1f);
        Assert.True(host.Scene.FindByName(HeartRowScreen.Name)!.FindChild("Panel")!.IsLiveInScene);
        Assert.False(host.Scene.FindByName(EndScreens.GameOverName)!.IsLiveInScene);
    }
}
