using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Scenes;

/// <summary>
/// The main menu: the logo over the grass sky with a shooting star, PLAY (to the level select),
/// SOUND (the sound panel) and QUIT, the store page's RATE button bottom-left and the other games'
/// buttons bottom-right. The keyboard and the gamepad walk the buttons as the mouse clicks them.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Where the shooting star waits, off screen above the right half, until its animation starts (world units from the camera).</summary>
    private static readonly Vector3 StarStart = new(4f, 8.5f, 0f);

    /// <summary>Where its flight ends, off screen right: down across the sky right of the logo, clear of the buttons.</summary>
    private static readonly Vector3 StarEnd = new(15f, 1.5f, 0f);

    public static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var starAnimation = AddBackdrop(scene, assets);

        var root = new SceneObject("Menu");
        root.Add(new Canvas());
        var menu = root.Add(new MainMenu { Star = true, StarAnim = starAnimation });
        var focus = root.Add(new FocusGroup());

        var logo = LevelHud.Widget(root, "Logo", new Vector2(0.5f, 0.26f), Vector2.Zero, new Vector2(608f, 240f));
        logo.Add(new UiImage { Picture = assets.Frame("logo", "logo") });

        var centre = new Vector2(0.5f, 0f);
        var play = MenuWidgets.Button(assets, root, "Play", centre, new Vector2(0f, 410f), new Vector2(300f, 84f), "PLAY", new Binding(menu, nameof(MainMenu.LoadTo), 1), 40f);
        var sound = MenuWidgets.Button(assets, root, "Sound", centre, new Vector2(0f, 510f), new Vector2(300f, 72f), "SOUND", null);
        var quit = MenuWidgets.Button(assets, root, "Quit", centre, new Vector2(0f, 600f), new Vector2(300f, 72f), "QUIT", new Binding(menu, nameof(MainMenu.QuitB)));
        menu.PlayB = play.Owner;
        menu.QuitBt = quit.Owner;
        focus.StartFocus = play;

        var rate = MenuWidgets.Button(assets, root, "Rate", new Vector2(0f, 1f), new Vector2(130f, -56f), new Vector2(200f, 64f), "  RATE", new Binding(menu, nameof(MainMenu.StarB)), 28f);
        var rateStar = LevelHud.Widget(rate.Owner, "Star", new Vector2(0f, 0.5f), new Vector2(40f, -4f), new Vector2(36f, 36f));
        rateStar.Add(new UiImage { Picture = assets.Frame("star", "full") });
        rate.Owner.Switch(WebPages.IsSet(scene.Runtime, MainMenu.StorePageSetting));
        OtherGames(assets, root, menu, scene.Runtime);
        var hint = MenuWidgets.Title(root, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -20f), "", 18f);
        hint.Owner.Add(new BindingLabel { label = hint, format = "ARROWS + {0}, OR THE MOUSE", action = GameAction.Confirm });
        var hintShadow = root.FindChild("HintShadow")!.Get<UiText>()!;
        root.FindChild("HintShadow")!.Add(new BindingLabel { label = hintShadow, format = "ARROWS + {0}, OR THE MOUSE", action = GameAction.Confirm });
        AddVersion(root);

        var panels = root.Add(new PanelSwitch());
        sound.ClickBindings.Add(new Binding(panels, nameof(PanelSwitch.Open)));
        panels.panel = SoundPanel.Build(assets, scene.Runtime, root, () => new Binding(panels, nameof(PanelSwitch.Close)), closeOnBack: true);
        scene.Add(root);
        AddMusic(scene, assets);
    }

    /// <summary>The sky, the hills and the shooting star with its trail; returns the star's animation, disabled.</summary>
    internal static StateMachine AddBackdrop(Scene scene, GameAssets assets)
    {
        var camera = scene.Add(new SceneObject("Camera"));
        camera.Add(new Camera { HalfHeight = 7.5f, Background = LevelLook.Grass.Sky });
        var backdrop = new SceneObject("Backdrop");
        backdrop.SetParent(camera, keepWorldPosition: false);
        backdrop.Add(new Drawing.ParallaxBackground { Far = assets.Frame("bg_grass_far", "layer"), Near = assets.Frame("bg_grass_near", "layer"), SkyBody = assets.Frame(LevelLook.SkyBodySheet, "sun") });

        var shootingStar = new SceneObject("Star") { LocalPosition = StarStart, LocalScale = new Vector3(0.5f, 0.5f, 1f) };
        shootingStar.Add(new Sprite { Frame = assets.Frame("star", "full"), DrawOrder = 5 });
        shootingStar.Add(new Trail { Lifetime = 0f, Emitting = false, Width = 0.3f, Color = new Color(255, 240, 170), DrawOrder = 4 });
        shootingStar.Add(new star());
        var animation = shootingStar.Add(new StateMachine { Enabled = false }.State("shoot", ShootingStarFlight()));
        scene.Add(shootingStar);
        return animation;
    }

    internal static void AddMusic(Scene scene, GameAssets assets)
    {
        var music = scene.Add(new SceneObject("Music"));
        music.Add(new AudioSource { Clip = assets.Clip("MusicMenu"), Loop = true, Group = AudioGroup.Music, Volume = 0.8f });
        music.Add(new MusicPlayer());
    }

    /// <summary>Every 6 s the star shoots down the sky in 0.6 s, its trail on for the flight only.</summary>
    private static AnimationClip ShootingStarFlight() =>
        new AnimationClip("shoot") { Loop = true }
            .PositionKey(0f, StarStart)
            .PositionKey(0.6f, StarEnd)
            .PositionKey(0.65f, StarStart)
            .PositionKey(6f, StarStart)
            .Event(1, nameof(star.On))
            .Event(36, nameof(star.Off));

    /// <summary>The game's version, small in the top-right corner, light over a dark shadow so it reads on the sky as on the sun.</summary>
    private static void AddVersion(SceneObject root)
    {
        const float fontSize = 20f;
        var corner = new Vector2(1f, 0f);
        var size = new Vector2(240f, fontSize + 4f);
        var text = $"v{GameVersion.Text}";
        var shadow = LevelHud.Widget(root, "VersionShadow", corner, new Vector2(-12f, 14f), size);
        shadow.Get<RectLayout>()!.Pivot = corner;
        shadow.Add(new UiText { Text = text, FontSize = fontSize, Colour = MenuWidgets.Shadow, Alignment = TextAlignment.Right });
        var line = LevelHud.Widget(root, "Version", corner, new Vector2(-14f, 12f), size);
        line.Get<RectLayout>()!.Pivot = corner;
        line.Add(new UiText { Text = text, FontSize = fontSize, Colour = MenuWidgets.Ink, Alignment = TextAlignment.Right });
    }

    /// <summary>The other games' buttons under their caption, bottom-right: those whose address is set, the caption when any is.</summary>
    private static void OtherGames(GameAssets assets, SceneObject root, MainMenu menu, GameRuntime runtime)
    {
        var corner = new Vector2(1f, 1f);
        var caption = MenuWidgets.Title(root, "MoreGames", corner, new Vector2(-250f, -112f), "MORE GAMES", 24f);
        string[] targets = [nameof(MainMenu.OtherGame1), nameof(MainMenu.OtherGame2), nameof(MainMenu.OtherGame3)];
        string[] settings = [MainMenu.OtherGame1Setting, MainMenu.OtherGame2Setting, MainMenu.OtherGame3Setting];
        var anySet = false;
        for (var i = 0; i < targets.Length; i++)
        {
            var button = MenuWidgets.Button(assets, root, $"Game{i + 1}", corner, new Vector2(-410f + (i * 160f), -56f), new Vector2(148f, 64f), $"GAME {i + 1}", new Binding(menu, targets[i]), 24f);
            var set = WebPages.IsSet(runtime, settings[i]);
            button.Owner.Switch(set);
            anySet |= set;
        }

        caption.Owner.Switch(anySet);
        root.FindChild("MoreGamesShadow")?.Switch(anySet);
    }
}
