using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The level's two end screens over the rest of the HUD: the game-over screen (the continue offer with
/// its 8 s countdown, then the game-over panel) and the level-complete panel, each on a dark backdrop
/// with turning rays. Every button works by pointer, and by keys or gamepad through its panel's focus group.
/// </summary>
public static class EndScreens
{
    public const string GameOverName = "GameOverScreen";
    public const string LevelCompleteName = "LevelCompleteScreen";

    /// <summary>Turning speed of the rays, degrees per second.</summary>
    public const float RaySpeed = 12f;

    /// <summary>Texture pixels to canvas pixels for panel and button frames: the HUD's art is drawn at about four times.</summary>
    private const float ArtScale = 4f;

    internal static readonly Color Ink = new(250, 244, 228);
    private static readonly Color Shadow = new(20, 16, 30, 200);
    internal static readonly Color Gold = new(255, 214, 90);

    /// <summary>Adds the screens to the HUD <paramref name="root"/>, after the play widgets so they lie over them and catch the pointer first.</summary>
    public static void AddTo(GameAssets assets, SceneObject root, SceneObject player)
    {
        var record = player.Get<PlayerController>()!.playerproperties;
        var health = root.FindChild(HeartsHud.Name)!.Get<HealthSystem>()!;
        var ads = root.FindChild(HeartsHud.AdvertisingName)!.Get<ADS>()!;

        // The weapon buttons exist by now; they go with the character at a death.
        health.weaponButtonUI = root.FindChild(WeaponHud.BarName);
        AddGameOver(assets, root, player, record, health, ads);
        AddLevelComplete(assets, root, player, record, LevelClock.Of(player.Scene!));
    }

    private static void AddGameOver(GameAssets assets, SceneObject root, SceneObject player, PlayerProperties record, HealthSystem health, ADS ads)
    {
        var screen = FullArea(root, GameOverName);
        var menu = new GameCompleteOverMenu { GameOverMenu = true, speed = RaySpeed, playerProperties = record };
        var (backdrop, rays) = Backdrop(assets, screen);

        var panel = EndPanel(assets, screen, new Vector2(560f, 460f), "GAME OVER", "GameOver");
        Caption(panel, "Caption", "OUT OF HEARTS", new Vector2(0f, -108f), 28f, Ink);
        var wide = new Vector2(320f, 72f);
        var restart = Button(assets, panel, "Restart", "RESTART", new Vector2(0f, -28f), wide, menu, nameof(GameCompleteOverMenu.RestartLevelBtn));
        Button(assets, panel, "Levels", "LEVELS", new Vector2(0f, 56f), wide, menu, nameof(GameCompleteOverMenu.LevelMenuBtn));
        Button(assets, panel, "Home", "HOME", new Vector2(0f, 140f), wide, menu, nameof(GameCompleteOverMenu.HomeMenuBtn));
        Focus(panel, restart, menu, nameof(GameCompleteOverMenu.LevelMenuBtn));

        var offer = Offer(assets, player.Scene!.Runtime, screen, menu, health, ads);
        menu.RaycastFon = rays;
        menu.BlackFon = backdrop;
        menu.objectFon = panel;
        menu.AdsButton = offer;
        menu.anim = panel.Get<StateMachine>();
        screen.Add(menu);
    }

    private static void AddLevelComplete(GameAssets assets, SceneObject root, SceneObject player, PlayerProperties record, LevelClock? clock)
    {
        var screen = FullArea(root, LevelCompleteName);
        var menu = new GameCompleteOverMenu { SelectLevelMenu = true, speed = RaySpeed, playerProperties = record };
        var (backdrop, rays) = Backdrop(assets, screen);

        // Taller than the game-over panel: the time, the best and the medal sit between the title and the stars.
        var panel = EndPanel(assets, screen, new Vector2(640f, 580f), "LEVEL COMPLETE", "LevelComplete");
        if (clock is not null)
        {
            RecordsHud.AddLevelTimes(assets, panel, clock, -188f, -146f);
        }

        for (var i = 0; i < 3; i++)
        {
            var star = LevelHud.Widget(panel, "Star" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 84f, -76f - (i == 1 ? 12f : 0f)), new Vector2(72f, 72f));
            star.Add(new UiImage { Picture = assets.Frame("star", "full") });
        }

        var next = Button(assets, panel, "Next", "NEXT LEVEL", new Vector2(0f, 18f), new Vector2(360f, 80f), menu, nameof(GameCompleteOverMenu.SelectLevel));
        var small = new Vector2(176f, 64f);
        Button(assets, panel, "Restart", "RESTART", new Vector2(-188f, 114f), small, menu, nameof(GameCompleteOverMenu.RestartLevelBtn));
        Button(assets, panel, "Levels", "LEVELS", new Vector2(0f, 114f), small, menu, nameof(GameCompleteOverMenu.LevelMenuBtn));
        Button(assets, panel, "Home", "HOME", new Vector2(188f, 114f), small, menu, nameof(GameCompleteOverMenu.HomeMenuBtn));
        var rate = Button(assets, panel, "Rate", "RATE", new Vector2(0f, 194f), new Vector2(200f, 56f), menu, nameof(GameCompleteOverMenu.StarButton));
        var rateIcon = LevelHud.Widget(rate.Owner, "Icon", new Vector2(0f, 0.5f), new Vector2(34f, -3f), new Vector2(36f, 36f));
        rateIcon.Add(new UiImage { Picture = assets.Frame("star", "full") });
        rate.Owner.Switch(WebPages.IsSet(player.Scene!.Runtime, GameCompleteOverMenu.StorePageSetting));
        Focus(panel, next, menu, nameof(GameCompleteOverMenu.LevelMenuBtn));

        menu.RaycastFon = rays;
        menu.BlackFon = backdrop;
        menu.objectFon = panel;
        menu.anim = panel.Get<StateMachine>();
        screen.Add(menu);
    }

    /// <summary>The continue offer: a card with the countdown bar and seconds, continue and skip.</summary>
    private static SceneObject Offer(GameAssets assets, GameRuntime runtime, SceneObject screen, GameCompleteOverMenu menu, HealthSystem health, ADS ads)
    {
        var offer = FullArea(screen, "Offer");
        offer.Add(new UiImage { Tint = new Color(10, 8, 20, 150), BlocksPointer = true });
        var card = Panel(assets, offer, "Card", new Vector2(560f, 420f), "CONTINUE?");
        // Without advertising (the desktop's default) the continue is simply offered.
        var withAdvertisement = runtime.Host.Advertising?.IsSupported == true;
        Caption(card, "Caption", withAdvertisement ? "WATCH AN AD TO PLAY ON" : "PLAY ON FROM HERE", new Vector2(0f, -88f), 26f, Ink);
        Caption(card, "Reward", "WITH 3 HEARTS", new Vector2(0f, -54f), 26f, Gold);

        var trough = LevelHud.Widget(card, "Countdown", new Vector2(0.5f, 0.5f), new Vector2(-20f, 4f), new Vector2(400f, 28f));
        trough.Add(new UiImage { Tint = new Color(12, 10, 24, 230) });
        var fill = LevelHud.Widget(trough, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(-8f, -8f));
        var fillLayout = fill.Get<RectLayout>()!;
        fillLayout.AreaFrom = Vector2.Zero;
        fillLayout.AreaTo = Vector2.One;
        menu.adsFill = fill.Add(new UiImage { Tint = Gold, Fill = FillSweep.Horizontal, FillFraction = 0f });
        var seconds = LevelHud.Widget(card, "Seconds", new Vector2(0.5f, 0.5f), new Vector2(210f, 4f), new Vector2(48f, 40f));
        ShadowedText(seconds, "8", 32f, Ink).Owner.Add(new OfferCountdown { Menu = menu });

        var keep = Button(assets, card, "Continue", "CONTINUE", new Vector2(0f, 84f), new Vector2(320f, 72f), ads, nameof(ADS.adsHealth));
        keep.ClickBindings.Add(new Binding(health, nameof(HealthSystem.adsHealth)));
        keep.ClickBindings.Add(new Binding(menu, nameof(GameCompleteOverMenu.AdsButtonFalse)));
        var skip = Button(assets, card, "Skip", "NO THANKS", new Vector2(0f, 160f), new Vector2(240f, 52f), menu, nameof(GameCompleteOverMenu.SkipButton));
        skip.Image!.Tint = new Color(190, 180, 200);
        Focus(card, keep, menu, nameof(GameCompleteOverMenu.SkipButton));
        offer.Switch(false);
        return offer;
    }

    /// <summary>The dark backdrop, hidden until its panel shows, with the turning rays on it.</summary>
    internal static (SceneObject Backdrop, SceneObject Rays) Backdrop(GameAssets assets, SceneObject screen)
    {
        var backdrop = FullArea(screen, "Backdrop");
        backdrop.Add(new UiImage { Tint = new Color(8, 6, 18, 200), BlocksPointer = true });
        // The rays are a child of the backdrop, so one switch hides both, yet they are returned
        // separately so the menu can turn them alone.
        var rays = LevelHud.Widget(backdrop, "Rays", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 1100f));
        rays.Add(new UiImage { Picture = assets.Frame("rays", "rays"), Tint = new Color(255, 255, 255, 70) });
        backdrop.Switch(false);
        return (backdrop, rays);
    }

    /// <summary>A framed panel at the middle of its parent with its title.</summary>
    internal static SceneObject Panel(GameAssets assets, SceneObject parent, string name, Vector2 size, string title)
    {
        var panel = LevelHud.Widget(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        // A border of 8 texture pixels at scale 4 is 32 canvas pixels at any panel size. Blocking
        // the pointer keeps presses between the buttons from reaching what lies behind.
        panel.Add(new UiImage { Picture = assets.Frame("panel", "panel"), SliceBorder = 8, SliceScale = ArtScale, BlocksPointer = true });
        var heading = LevelHud.Widget(panel, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 54f), new Vector2(size.X - 40f, 60f));
        ShadowedText(heading, title, 48f, Gold);
        return panel;
    }

    /// <summary>An end panel: hidden until its screen shows it, then popping in with its jingle.</summary>
    private static SceneObject EndPanel(GameAssets assets, SceneObject screen, Vector2 size, string title, string jingle)
    {
        var panel = Panel(assets, screen, "Panel", size, title);
        // Plays once: from 0.6 it overshoots to 1.06 at 0.16 s and settles at full size at 0.26 s.
        var popIn = new AnimationClip("pop") { Loop = false }
            .ScaleKey(0f, new Vector3(0.6f, 0.6f, 1f))
            .ScaleKey(0.16f, new Vector3(1.06f, 1.06f, 1f))
            .ScaleKey(0.26f, Vector3.One);
        // Holds the same 0.6 the pop starts from, so the size does not jump when the state
        // changes; keep the two values equal.
        var rest = new AnimationClip("rest") { Loop = false }.ScaleKey(0f, new Vector3(0.6f, 0.6f, 1f));
        // The pop waits for ShownParameter to become true, and no transition leads back to rest.
        panel.Add(new StateMachine()
            .State("rest", rest)
            .State("shown", popIn)
            .TransitionFromAny("shown", Condition.Bool(GameCompleteOverMenu.ShownParameter, true)));
        panel.Add(new AudioSource { Clip = assets.Clip(jingle), Group = AudioGroup.Effects });
        panel.Add(new Jingle());
        panel.Switch(false);
        return panel;
    }

    internal static UiButton Button(GameAssets assets, SceneObject panel, string name, string label, Vector2 fromCentre, Vector2 size, Component target, string operation)
    {
        var obj = LevelHud.Widget(panel, name, new Vector2(0.5f, 0.5f), fromCentre, size);
        obj.Add(new UiImage { Picture = assets.Frame("button", "normal"), SliceBorder = 5, SliceScale = ArtScale });
        var button = obj.Add(new UiButton { PressedPicture = assets.Frame("button", "pressed") });
        ClickSound.AddTo(button, assets);
        button.ClickBindings.Add(new Binding(target, operation));
        if (label.Length > 0)
        {
            var text = LevelHud.Widget(obj, "Label", new Vector2(0.5f, 0.5f), new Vector2(0f, -3f), size);
            ShadowedText(text, label, size.Y * 0.45f, Ink);
        }

        return button;
    }

    /// <summary>A keyboard and gamepad group over a panel's buttons, starting on <paramref name="first"/>; back runs <paramref name="back"/>.</summary>
    internal static void Focus(SceneObject panel, UiButton first, Component menu, string back)
    {
        var group = panel.Add(new FocusGroup { StartFocus = first });
        group.BackBindings.Add(new Binding(menu, back));
    }

    internal static void Caption(SceneObject panel, string name, string text, Vector2 fromCentre, float fontSize, Color colour)
    {
        // The box is always 520 wide, which suits the 560 wide panels here, and 8 higher than the
        // font: size 28 gives 36.
        var obj = LevelHud.Widget(panel, name, new Vector2(0.5f, 0.5f), fromCentre, new Vector2(520f, fontSize + 8f));
        ShadowedText(obj, text, fontSize, colour);
    }

    /// <summary>Centred text with a dark copy a few pixels below, readable over the rays and the level.</summary>
    private static UiText ShadowedText(SceneObject obj, string text, float fontSize, Color colour)
    {
        // Added before the front text so that it lies behind it. Both stretch over the whole of
        // obj with no size of their own, and the shadow is moved 3 right and 3 down.
        var shadow = LevelHud.Widget(obj, "Shadow", Vector2.Zero, new Vector2(3f, 3f), Vector2.Zero);
        var layout = shadow.Get<RectLayout>()!;
        layout.AreaFrom = Vector2.Zero;
        layout.AreaTo = Vector2.One;
        shadow.Add(new UiText { Text = text, FontSize = fontSize, Colour = Shadow, Alignment = TextAlignment.Centre });
        var front = LevelHud.Widget(obj, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        front.Get<RectLayout>()!.AreaTo = Vector2.One;
        front.Get<RectLayout>()!.AreaFrom = Vector2.Zero;
        return front.Add(new UiText { Text = text, FontSize = fontSize, Colour = colour, Alignment = TextAlignment.Centre });
    }

    /// <summary>An object covering the whole of its parent.</summary>
    internal static SceneObject FullArea(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        // Without keeping its world position, the object takes its place relative to the parent.
        // No layout values are set, so covering the parent rests on the defaults.
        obj.SetParent(parent, keepWorldPosition: false);
        return obj;
    }
}
