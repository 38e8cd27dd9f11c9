/*
 * Checks the click sound in two ways: by the bindings on the buttons of several scenes, without
 * pressing them, and by one real click on Play followed by a look at the recorded audio events.
 * The second shows that the sound outlives the scene its button was in.
 */
using Jetpack.Game.Audio;
using Jetpack.Game.Flow;
using Jetpack.Game.Tests.Flow;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Audio;

public class ClickSoundTests
{
    /// <summary>The menus, a real level with its HUD, pause and end screens, and the ending: every button there clicks.</summary>
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.LevelSelect)]
    [InlineData("Level3")]
    [InlineData(SceneNames.Ending)]
    public void EveryButtonOfTheGameClicks(string sceneName)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime);
        host.Start(sceneName);
        host.Step();

        var buttons = host.Scene.Objects.SelectMany(o => o.Components.OfType<UiButton>()).ToList();
        // Without this, a scene with no buttons would pass the loop below unchecked.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            Assert.True(button.ClickBindings.Any(b => b.Target is ClickSound && b.Operation == nameof(ClickSound.Click)), $"{button.Owner.Name} in {sceneName} does not click");
        }
    }

    [Fact]
    public void ThePlayButtonsClickRingsOutThroughTheLoadOfTheLevelSelect()
    {
        var world = MenuWorld.Start(0);
        world.Click("Play");

        Assert.Equal(SceneNames.LevelSelect, world.Scene.Name);
        var click = Assert.Single(world.Host.Audio.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "Click");
        // A stop on the click's source during the load would cut the sound short.
        Assert.DoesNotContain(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.Source == click.Source);
    }
}
