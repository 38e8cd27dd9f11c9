using Jetpack.Game.Flow;
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Flow;

public class FinishSceneTests
{
    [Fact]
    public void FinishingGoesBackToTheMainMenuAtTheEndOfTheFrame()
    {
        FinishScene finish = null!;
        var world = GameWorld.Start(furnish: (_, scene) => finish = scene.Add(new SceneObject("Finish")).Add(new FinishScene())).Settle();

        finish.LoadScene();
        Assert.Equal(SceneNames.Level(1), world.Scene.Name);
        world.Step();

        Assert.Equal(SceneNames.MainMenu, world.Scene.Name);
        Assert.Equal(0, world.Scene.BuildIndex);
    }
}
