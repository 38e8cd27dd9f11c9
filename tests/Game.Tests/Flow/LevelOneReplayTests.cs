using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

[Collection(GameWorld.Serial)]
public class LevelOneReplayTests
{
    /// <summary>The recorded play-through of level 1 reaches the exit with enough crystals and stores the progress.</summary>
    [Fact]
    public void TheReplayFinishesLevelOne()
    {
        GameWorld.ForgetClassWideValues();
        var content = ContentFolder.Locate();
        var replay = ScriptedInput.Parse(File.ReadAllText(content.PathOf("replays/level1.txt")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        host.Start(SceneNames.FirstLevelIndex);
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
