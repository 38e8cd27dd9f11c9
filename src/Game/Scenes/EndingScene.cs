/*
 * Builds the ending once, as a tree of scene objects, and leaves the motion to clips and
 * components. Build takes GameAssets from the runtime's shared store, so they must be registered
 * before it is called, and passes them to one helper for each part of the picture. The parts don't
 * signal each other: the flag rises on time because its clip and the character's walk are both
 * timed from WalkSeconds. The credit lines and the menu are created switched off and handed to the
 * EndingScreen component, whose ToMainMenu is also what the button and the confirm key call.
 */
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
/// The ending (build index 8): the dragon's world at peace at sunrise. The character walks in over
/// the meadow and raises a flag among the crystals, the dragon glides by far off, the credits come up
/// one line at a time over the ending music, and then a button (or Enter) goes back to the main menu.
/// </summary>
public static class EndingScene
{
    /// <summary>
    /// Name given to the button's scene object, public so that other code can find the button by
    /// it.
    /// </summary>
    public const string MenuButton = "MainMenuButton";

    /// <summary>Half the view's height, world units: the scene is seen closer than a level.</summary>
    private const float HalfHeight = 6f;

    /// <summary>The view's centre; the meadow's top is at y = 0.</summary>
    private static readonly Vector3 ViewCentre = new(0f, 4f, -10f);

    /// <summary>
    /// Length of the walk in seconds. Both the walk clip and the flag's wait are computed from it,
    /// so changing it here keeps the two in step.
    /// </summary>
    private const float WalkSeconds = 3.3f;
    /// <summary>
    /// Feet on the meadow's top at y = 0. In a 16:9 view the half width is 6 * 16 / 9 = 10.67
    /// units, so x = -11 puts the character's centre just past the left edge.
    /// </summary>
    private static readonly Vector3 WalkFrom = new(-11f, 0f, 0f);
    /// <summary>
    /// Short of the flag at x = -2.6. The walk covers 6.5 units in 3.3 seconds, about 2 units a
    /// second; moving this point changes that speed, and the feet may then seem to slide.
    /// </summary>
    private static readonly Vector3 WalkTo = new(-4.5f, 0f, 0f);

    private static readonly Color Ink = new(250, 244, 228);
    private static readonly Color Gold = new(255, 212, 92);
    /// <summary>
    /// Alpha 170 of 255 leaves about a third of the scene showing through behind the text.
    /// </summary>
    private static readonly Color Backing = new(27, 21, 38, 170);

    /// <summary>The credits, top to bottom: text, font size in canvas pixels, colour.</summary>
    private static readonly (string Text, float Size, bool Title)[] Credits =
    [
        ("THE END", 48f, true),
        ("Jetpack Crystals, a game by our small studio", 24f, false),
        ("Code: our own 2D runtime, in C# on .NET", 24f, false),
        ("Pixel art: painted by our ArtGen", 24f, false),
        ("Sound and music: played by our SoundGen", 24f, false),
        ("Levels: built by hand in Tiled", 24f, false),
        ("Window and sound: Raylib-cs   Physics: Aether.Physics2D", 20f, false),
        ("THANK YOU FOR PLAYING!", 32f, true),
    ];

    public static void Build(Scene scene)
    {
        // Throughout the scene, draw orders decide what covers what: meadow 0, flowers 1, dragon
        // 5, crystals 10, flag 12, character 20. The order of the calls below does not set it.
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        AddCamera(scene, assets);
        AddMeadow(scene, assets);
        AddCrystals(scene, assets);
        scene.Add(Flag(assets));
        scene.Add(Character(assets));
        scene.Add(Dragon(assets));
        scene.Add(Canvas(assets));
        var music = scene.Add(new SceneObject("Music"));
        // The same source set-up as a level's music in LevelScene, except that the clip is fixed
        // here instead of coming from the map or a LevelLook.
        music.Add(new AudioSource { Clip = assets.Clip("MusicEnding"), Loop = true, Group = AudioGroup.Music, Volume = 0.8f });
        music.Add(new MusicPlayer());
    }

    private static void AddCamera(Scene scene, GameAssets assets)
    {
        var camera = scene.Add(new SceneObject("Camera") { LocalPosition = ViewCentre });
        camera.Add(new Camera { HalfHeight = HalfHeight, Background = new Color(121, 195, 238) });
        var backdrop = new SceneObject("Backdrop");
        // Without keeping the world position, the backdrop takes its local offset of zero from the
        // camera and so stays centred on the view.
        backdrop.SetParent(camera, keepWorldPosition: false);
        // The far layer belongs to the ending alone among these scenes' settings, while the near
        // layer is the one the grass levels use.
        backdrop.Add(new Drawing.ParallaxBackground { Far = assets.Frame("bg_peace_far", "layer"), Near = assets.Frame("bg_grass_near", "layer"), SkyBody = assets.Frame(LevelLook.SkyBodySheet, "sun_rising"), SkyBodyPlace = new Vector2(0.58f, 0.42f) });
    }

    /// <summary>Three rows of grass and earth under the whole view, and flowers, tufts and bushes on top.</summary>
    private static void AddMeadow(Scene scene, GameAssets assets)
    {
        // Columns of the meadow. Starting at x = -20 it reaches to x = 20, well past both sides of
        // a 16:9 view, which ends near 10.67.
        const int width = 40;
        var tiles = assets.Art.Tiles;
        // One flat array, row after row with the top row first: the cell of column x in row r is r
        // * width + x.
        var ground = new int[width * 3];
        for (var x = 0; x < width; x++)
        {
            ground[x] = tiles.IdOf("grass_top");
            ground[width + x] = tiles.IdOf("grass_fill");
            // A stone goes into the bottom row at every seventh column from 3 on: 3, 10, 17, 24,
            // 31 and 38.
            ground[(2 * width) + x] = tiles.IdOf(x % 7 == 3 ? "grass_fill_stone" : "grass_fill");
        }

        // The position is the layer's bottom left corner, so three rows starting at y = -3 bring
        // the grass up to y = 0, where the character, flag and crystals stand.
        scene.Add(TileRows("Meadow", tiles, width, 3, ground, new Vector3(-width / 2f, -3f, 0f), order: 0));

        // -1 marks an empty cell. The array must be filled with it first, because a new int array
        // holds 0, which is a tile id and not a gap.
        var plants = Enumerable.Repeat(-1, width).ToArray();
        // A column c stands at x = c - 20, so the bush in column 3 is at x = -17 and the mushroom
        // in column 25 at x = 5. Columns must stay from 0 to 39, or the write below throws.
        foreach (var (column, tile) in new[] { (3, "bush"), (6, "flower_red"), (9, "grass_tuft"), (12, "flower_yellow"), (14, "flower_red"), (19, "grass_tuft"), (22, "flower_yellow"), (25, "mushroom"), (27, "flower_red"), (30, "bush"), (33, "flower_yellow"), (36, "grass_tuft") })
        {
            plants[column] = tiles.IdOf(tile);
        }

        scene.Add(TileRows("Flowers", tiles, width, 1, plants, new Vector3(-width / 2f, 0f, 0f), order: 1));
    }

    /// <summary>
    /// Makes a layer without adding it to the scene; the caller does that. The cells array must
    /// hold width * height entries, in the row order AddMeadow uses.
    /// </summary>
    private static SceneObject TileRows(string name, Tileset tiles, int width, int height, int[] cells, Vector3 bottomLeft, int order)
    {
        var layer = new SceneObject(name) { LocalPosition = bottomLeft };
        layer.Add(new TileLayer { Tileset = tiles.Texture, TileSize = tiles.TileSize, Columns = tiles.Columns, Width = width, Height = height, Tiles = cells, DrawOrder = order });
        return layer;
    }

    private static void AddCrystals(Scene scene, GameAssets assets)
    {
        // One clip serves the three crystals, while each gets a state machine of its own to play
        // it.
        var sparkle = AnimationClip.FromSheet(assets.Animation("crystal", "sparkle"));
        foreach (var x in new[] { -1.2f, 0.2f, 1.4f })
        {
            var crystal = scene.Add(new SceneObject("Crystal") { LocalPosition = new Vector3(x, 0f, 0f) });
            crystal.Add(new Sprite { Frame = assets.Frame("crystal", "sparkle"), DrawOrder = 10 });
            crystal.Add(new StateMachine().State("sparkle", sparkle));
        }
    }

    /// <summary>The flag waits lowered until the character has arrived, then goes up and waves.</summary>
    private static SceneObject Flag(GameAssets assets)
    {
        var flag = new SceneObject("Flag") { LocalPosition = new Vector3(-2.6f, 0f, 0f) };
        flag.Add(new Sprite { Frame = assets.Frame("flag", "down"), DrawOrder = 12 });
        // One frame at one frame a second would last a single second. The white keys leave the
        // colour as it is; the second one, at 3.3 + 0.6 = 3.9 seconds, stretches the clip so that
        // the flag starts up 0.6 seconds after the character stops.
        var down = AnimationClip.FromFrames("down", [assets.Frame("flag", "down")], 1f, loop: false).ColorKey(0f, Color.White).ColorKey(WalkSeconds + 0.6f, Color.White);
        // The first state added is the one the flag starts in. Both moves wait for a clip to
        // finish, so neither "down" nor "raise" may loop, or the flag would never reach "wave".
        flag.Add(new StateMachine()
            .State("down", down)
            .State("raise", AnimationClip.FromSheet(assets.Animation("flag", "raise")))
            .State("wave", AnimationClip.FromSheet(assets.Animation("flag", "wave")))
            .Transition("down", "raise", Condition.ClipFinished)
            .Transition("raise", "wave", Condition.ClipFinished));
        return flag;
    }

    /// <summary>The character walks in from the left edge, then stands and looks around.</summary>
    private static SceneObject Character(GameAssets assets)
    {
        var character = new SceneObject("Player") { LocalPosition = WalkFrom };
        character.Add(new Sprite { Frame = assets.Frame("player", "walk"), DrawOrder = 20 });
        var walk = assets.Animation("player", "walk");
        // Rounded up so that the frames cover the whole walk: at 8 frames a second, 3.3 * 8 = 26.4
        // gives 27 frames, where 26 would run out at 3.25 seconds.
        var steps = (int)MathF.Ceiling(WalkSeconds * walk.FramesPerSecond);
        // The walk cycle is repeated by the remainder instead of by looping, because the clip has
        // to finish for the change to "idle" to happen. The idle state sets no position here, so
        // the character stays at WalkTo.
        var walkIn = AnimationClip.FromFrames("walkIn", Enumerable.Range(0, steps).Select(i => walk.Frames[i % walk.Frames.Count]), walk.FramesPerSecond, loop: false)
            .PositionKey(0f, WalkFrom)
            .PositionKey(WalkSeconds, WalkTo);
        character.Add(new StateMachine()
            .State("walkIn", walkIn)
            .State("idle", AnimationClip.FromSheet(assets.Animation("player", "idle")))
            .Transition("walkIn", "idle", Condition.ClipFinished));
        return character;
    }

    /// <summary>
    /// The dragon, at peace now, circles the volcano: it glides in from the right, turns over the
    /// hills and glides back out, and comes round again. Turning is a half turn about y, which mirrors it.
    /// </summary>
    private static SceneObject Dragon(GameAssets assets)
    {
        // Seconds for one round. The last position and rotation keys sit at this time and equal
        // those at 0, so the loop restarts without a jump.
        const float lap = 16f;
        var dragon = new SceneObject("Dragon") { LocalPosition = new Vector3(14f, 7f, 0f), LocalScale = new Vector3(0.75f, 0.75f, 1f) };
        dragon.Add(new Sprite { Frame = assets.Frame("dragon", "fly"), DrawOrder = 5, Tint = new Color(235, 225, 235) });
        var fly = assets.Animation("dragon", "fly");
        // Wing beats are repeated to fill the round; at 10 frames a second that makes 160 frames.
        // The cast rounds down, so the frames cannot outlast the last key.
        var frames = (int)(lap * fly.FramesPerSecond);
        // Half a turn while x falls from 14 to 2, then none while it grows again, so the dragon
        // faces the way it flies. It turns in view between 7 and 7.6 seconds, as it slows over the
        // hills, and turns back from 15.6 to 16 with its centre at x = 14, outside a 16:9 view.
        var circle = AnimationClip.FromFrames("circle", Enumerable.Range(0, frames).Select(i => fly.Frames[i % fly.Frames.Count]), fly.FramesPerSecond, loop: true)
            .PositionKey(0f, new Vector3(14f, 7f, 0f))
            .PositionKey(3.5f, new Vector3(7f, 7.6f, 0f))
            .PositionKey(7f, new Vector3(2f, 7.1f, 0f))
            .PositionKey(7.6f, new Vector3(1.6f, 6.6f, 0f))
            .PositionKey(11f, new Vector3(7.5f, 6.2f, 0f))
            .PositionKey(14.5f, new Vector3(14f, 6.8f, 0f))
            .PositionKey(lap, new Vector3(14f, 7f, 0f))
            .RotationKey(0f, new Vector3(0f, 180f, 0f))
            .RotationKey(7f, new Vector3(0f, 180f, 0f))
            .RotationKey(7.6f, Vector3.Zero)
            .RotationKey(15.6f, Vector3.Zero)
            .RotationKey(lap, new Vector3(0f, 180f, 0f));
        dragon.Add(new StateMachine().State("circle", circle));
        return dragon;
    }

    private static SceneObject Canvas(GameAssets assets)
    {
        var root = new SceneObject("Credits");
        root.Add(new Canvas());
        // Created first because the loop and the menu below fill its lines and menu fields, and
        // the bindings need it as their target.
        var screen = root.Add(new EndingScreen());

        var panel = LevelHud.Widget(root, "Panel", new Vector2(0f, 0f), new Vector2(340f, 252f), new Vector2(600f, 436f));
        panel.Add(new UiImage { Tint = Backing });
        for (var i = 0; i < Credits.Length; i++)
        {
            var (text, size, title) = Credits[i];
            // Lines stand 46 apart from y = 74, and the last gets 14 more to set the thanks apart:
            // 74 + 7 * 46 + 14 = 410. The panel ends at 252 + 218 = 470, so a further credit needs
            // a taller panel and a lower run total.
            var y = 74f + (i * 46f) + (i == Credits.Length - 1 ? 14f : 0f);
            var line = LevelHud.Widget(root, $"Credit{i}", new Vector2(0f, 0f), new Vector2(340f, y), new Vector2(580f, 40f));
            line.Add(new UiText { Text = text, FontSize = size, Colour = title ? Gold : Ink, Alignment = TextAlignment.Centre });
            line.Switch(false);
            // The order of this list is the order of the credits from top to bottom.
            screen.lines.Add(line);
        }

        var run = LevelHud.Widget(root, "RunTotal", new Vector2(0f, 0f), new Vector2(340f, 500f), new Vector2(600f, 44f));
        run.Add(new UiImage { Tint = Backing });
        var runText = LevelHud.Widget(run, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 36f));
        // The component sits on the root and is given both the text and the whole widget around
        // it, so it can act on the backing and the text together.
        root.Add(new RunTotalLine { text = runText.Add(new UiText { FontSize = 28f, Colour = Gold, Alignment = TextAlignment.Centre }), backing = run });

        // No layout: the menu fills the screen, so its button and hint are placed from the corners.
        var menu = new SceneObject("Menu");
        menu.SetParent(root, keepWorldPosition: false);
        var button = LevelHud.Widget(menu, MenuButton, new Vector2(1f, 1f), new Vector2(-200f, -62f), new Vector2(336f, 96f));
        button.Add(new UiImage { Picture = assets.Frame("button", "normal") });
        var toMenu = button.Add(new UiButton { PressedPicture = assets.Frame("button", "pressed") });
        Audio.ClickSound.AddTo(toMenu, assets);
        // The method is bound by name; nameof makes a rename in EndingScreen fail at compile time
        // instead of on the click.
        toMenu.ClickBindings.Add(new Binding(screen, nameof(EndingScreen.ToMainMenu)));
        var label = LevelHud.Widget(button, "Label", new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(336f, 40f));
        label.Add(new UiText { Text = "MAIN MENU", FontSize = 36f, Colour = Ink, Alignment = TextAlignment.Centre });
        var hint = LevelHud.Widget(menu, "EnterHint", new Vector2(1f, 1f), new Vector2(-500f, -58f), new Vector2(240f, 30f));
        // Left empty because BindingLabel supplies the words from its format and the control bound
        // to Confirm.
        var hintText = hint.Add(new UiText { Text = "", FontSize = 24f, Colour = Ink, Alignment = TextAlignment.Right });
        hint.Add(new BindingLabel { label = hintText, format = "or press {0}", action = GameAction.Confirm });
        // A widget without size or picture, there to carry the key's control. As a child of the
        // menu it is switched together with the button.
        var enter = LevelHud.Widget(menu, "EnterKey", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        enter.Add(GameInput.ControlFor(GameAction.Confirm)).PressBindings.Add(new Binding(screen, nameof(EndingScreen.ToMainMenu)));
        // Switched off as a whole, so that button, hint and key become available at the same
        // moment, when the menu is switched on.
        menu.Switch(false);
        screen.menu = menu;
        return root;
    }
}
