using Jetpack.Game.Flow;
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Flow;

public class FinishSceneTests
{
    /// <summary>Pressed while the game stands still (time scale 0), the main menu still runs at time scale 1.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void FinishingGoesBackToTheMainMenuAtTheEndOfTheFrameRunning(float timeScale)
    {
        FinishScene finish = null!;
        var world = GameWorld.Start(furnish: (_, scene) => finish = scene.Add(new SceneObject("Finish")).Add(new FinishScene())).Settle();
        world.Runtime.Clock.TimeScale = timeScale;

        finish.LoadScene();
        Assert.Equal(SceneNames.Level(1), world.Scene.Name);
        world.Step();

        Assert.Equal(SceneNames.MainMenu, world.Scene.Name);
        Assert.Equal(0, world.Scene.BuildIndex);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
    }
}
