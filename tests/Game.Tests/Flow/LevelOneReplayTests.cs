using Jetpack.Game.Flow;
using Jetpack.Game.Player;

namespace Jetpack.Game.Tests.Flow;

public class LevelOneReplayTests
{
    /// <summary>The recorded play-through of level 1 reaches the exit with enough crystals and stores the progress.</summary>
    [Fact]
    public void TheReplayFinishesLevelOne()
    {
        var host = ReplayRun.Start("level1.txt", SceneNames.Level(1));
        var record = host.Runtime.Shared.Get<PlayerProperties>();

        for (var frame = 0; frame < 2600 && !record.LevelCoplete; frame++)
        {
            host.Step();
        }

        Assert.True(record.LevelCoplete);
        Assert.Equal(SceneNames.FirstLevelIndex, host.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
        Assert.Equal(5, record.heath);
    }
}
