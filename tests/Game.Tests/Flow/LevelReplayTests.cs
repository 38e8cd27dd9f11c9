using Jetpack.Game.Flow;
using Jetpack.Game.Player;

namespace Jetpack.Game.Tests.Flow;

public class LevelReplayTests
{
    /// <summary>Ten minutes at 60 frames a second: every replay ends well inside it.</summary>
    private const int MostFrames = 36_000;

    /// <summary>Each level's recorded run finishes it and stores its progress; the last one ends at the dragon, in the ending.</summary>
    [Theory]
    [InlineData(2, "Level2", 3)]
    [InlineData(3, "Level3", 4)]
    [InlineData(4, "Level4", 5)]
    [InlineData(5, "Level5", 6)]
    [InlineData(6, "Ending", 7)]
    public void TheReplayFinishesTheLevel(int level, string endScene, int progress)
    {
        var host = ReplayRun.Start($"level{level}.txt", SceneNames.Level(level));
        var record = host.Runtime.Shared.Get<PlayerProperties>();

        for (var frame = 0; frame < MostFrames && !record.LevelCoplete && host.Scene.Name != SceneNames.Ending; frame++)
        {
            host.Step();
        }

        Assert.Equal(endScene, host.Scene.Name);
        Assert.False(record.GameOver);
        Assert.Equal(progress, host.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
    }

    /// <summary>The whole game from the title: through the menus, every level and its NEXT LEVEL button, to the ending with all six levels stored.</summary>
    [Fact]
    public void TheCampaignGoesFromTheTitleToTheEnding()
    {
        var host = ReplayRun.Start("campaign.txt", SceneNames.MainMenu);
        var levelsSeen = new HashSet<string>();

        for (var frame = 0; frame < MostFrames * 4 && host.Scene.Name != SceneNames.Ending; frame++)
        {
            host.Step();
            levelsSeen.Add(host.Scene.Name);
        }

        Assert.Equal(SceneNames.Ending, host.Scene.Name);
        Assert.Equal(SceneNames.LastLevelIndex, host.Runtime.Settings.ReadNumber(LevelController.ProgressKey));
        Assert.Superset(Enumerable.Range(1, 6).Select(SceneNames.Level).ToHashSet(), levelsSeen);
    }
}
