using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Scenes;

/// <summary>
/// The title screen: the logo over the grass sky and a play button (or Enter) that starts level 1.
/// It stands in for the main menu and level select until those menus are built.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var camera = scene.Add(new SceneObject("Camera"));
        camera.Add(new Camera { HalfHeight = 7.5f, Background = LevelLook.Grass.Sky });
        var backdrop = new SceneObject("Backdrop");
        backdrop.SetParent(camera, keepWorldPosition: false);
        backdrop.Add(new Drawing.ParallaxBackground { Far = assets.Frame("bg_grass_far", "layer"), Near = assets.Frame("bg_grass_near", "layer") });

        var root = new SceneObject("Menu");
        root.Add(new Canvas());
        var starter = root.Add(new LevelStarter());
        var logo = LevelHud.Widget(root, "Logo", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(608f, 240f));
        logo.Add(new UiImage { Picture = assets.Frame("logo", "logo") });

        var play = LevelHud.Widget(root, "Play", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(288f, 96f));
        play.Add(new UiImage { Picture = assets.Frame("button", "normal") });
        play.Add(new UiButton { PressedPicture = assets.Frame("button", "pressed") }).ClickBindings.Add(new Binding(starter, nameof(LevelStarter.StartFirstLevel)));
        var label = LevelHud.Widget(play, "Label", new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(288f, 40f));
        label.Add(new UiText { Text = "PLAY", FontSize = 40f, Colour = new Color(250, 244, 228), Alignment = TextAlignment.Centre });
        var enter = LevelHud.Widget(root, "EnterKey", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        enter.Add(GameInput.ControlFor(GameAction.Confirm)).PressBindings.Add(new Binding(starter, nameof(LevelStarter.StartFirstLevel)));
        scene.Add(root);

        var music = scene.Add(new SceneObject("Music"));
        music.Add(new AudioSource { Clip = assets.Clip("MusicMenu"), Loop = true, Group = AudioGroup.Music, Volume = 0.8f });
        music.Add(new Audio.MusicPlayer());
    }
}
