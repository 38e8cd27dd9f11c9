/*
 * Plays a recorded input script through the first level and checks the whole chain of death,
 * continue, second death and game over. The test watches the shared player record after each frame
 * to count changes between alive and dead, then compares the advertisements shown and the end
 * screen's final state.
 */
using Jetpack.Game.Ads;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

public class DeathReplayTests
{
    /// <summary>The recorded run dies in level 1's first spike pit, continues once, dies again, skips and ends on the game-over panel.</summary>
    [Fact]
    public void TheDeathReplayContinuesOnceAndEndsOnTheGameOverPanel()
    {
        var content = ContentFolder.Locate();
        var replay = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1-death.txt")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        var advertising = new AdvertisingStandIn(AdvertisingMode.On, host.Runtime.Log);
        host.Runtime.Host.Advertising = advertising;
        host.Start(SceneNames.FirstLevelIndex);
        var record = host.Runtime.Shared.Get<PlayerProperties>();

        var deaths = 0;
        var revives = 0;
        var wasAlive = true;
        for (var frame = 0; frame < 1640; frame++)
        {
            host.Step();
            // Counts changes, not frames: a death that lasts 200 frames adds one, because wasAlive
            // is already false from its second frame on. wasAlive must therefore be updated after
            // both counts.
            deaths += wasAlive && !record.isAlive ? 1 : 0;
            revives += !wasAlive && record.isAlive ? 1 : 0;
            wasAlive = record.isAlive;
        }

        Assert.Equal((2, 1), (deaths, revives));
        Assert.True(record.GameOver);
        // The order tells the story: a video at the first death, the rewarded one for the
        // continue, and a video again at the second death.
        Assert.Equal([ADS.VideoPlacement, ADS.RewardedPlacement, ADS.VideoPlacement], advertising.Shown);
        var screen = host.Scene.FindByName(EndScreens.GameOverName)!;
        Assert.True(screen.FindChild("Panel")!.IsLiveInScene);
        Assert.False(screen.FindChild("Offer")!.IsLiveInScene);
    }
}
