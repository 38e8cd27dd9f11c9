using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Hud;
using Jetpack.Game.Mechanisms;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Templates;

/// <summary>
/// The level machinery a map places: the portal pair and its control, the lever door and the door it
/// slides, the floor button with its door and the box that holds it down, the one-time lever, the
/// three kinds of moving platform and the beam mirror. End points, bounds and waypoints are plain
/// markers in the map, wired to the components by object properties, as are the player a portal
/// moves and the door a lever or button works.
/// </summary>
public static class MechanismTemplates
{
    public const string RedPortal = "RedPortal";
    public const string BluePortal = "BluePortal";
    public const string PortalControl = "PortalControl";
    public const string LeverDoor = "Door";
    public const string SlidingDoor = "SlidingDoor";
    public const string FloorButton = "BtnDoor";
    public const string ButtonDoor = "ButtonDoor";
    public const string OneTimeLever = "Door2";
    public const string Box = "BoxButton";
    public const string PlatformMove = "PlatformMove";
    public const string PlatformMoveLeftRight = "PlatformMoveLeftRight";
    public const string WayPointPlatform = "WayPointPlatform";
    public const string Mirror = "Mirror";

    /// <summary>Names of the lever's on-screen control and its two buttons.</summary>
    public const string LeverControl = "LeverControl";
    public const string LeverOn = "LeverOn";
    public const string LeverOff = "LeverOff";

    public const int PortalOrder = 4;
    public const int LeverOrder = 6;
    public const int PlatformOrder = 8;
    public const int BoxOrder = 12;
    public const int DoorOrder = 15;

    /// <summary>A lever door slides into the wall above its doorway, so it draws behind the level's tiles.</summary>
    public const int SlidingDoorOrder = Levels.TileLayerBuilder.BehindOrder - 10;

    /// <summary>Seconds a lever door takes for one whole travel.</summary>
    private const float DoorTravelSeconds = 1f;

    /// <summary>A door leaf: one unit wide, two high, standing on its base.</summary>
    private static readonly Vector2 DoorSize = new(1f, 2f);

    /// <summary>Depth of every beam surface, world units; beams run at z = 0 inside it.</summary>
    private const float SurfaceDepth = 1f;

    /// <summary>A moving platform: three units wide, half a unit thick, centred.</summary>
    private static readonly Vector2 PlatformSize = new(3f, 0.5f);

    /// <summary>Where the lever's control sits, canvas pixels up from the bottom centre.</summary>
    private static readonly Vector2 LeverControlPlace = new(0f, -100f);

    public static void Register(TemplateCatalog catalog, GameAssets assets)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.Register(RedPortal, () => BuildPortal(assets, isRed: true));
        catalog.Register(BluePortal, () => BuildPortal(assets, isRed: false));
        catalog.Register(PortalControl, () => Plain(PortalControl, new PortalControl()));
        catalog.Register(LeverDoor, () => BuildLeverDoor(assets));
        catalog.Register(SlidingDoor, () => BuildSlidingDoor(assets));
        catalog.Register(FloorButton, () => BuildFloorButton(assets));
        catalog.Register(ButtonDoor, () => BuildButtonDoor(assets));
        catalog.Register(OneTimeLever, () => BuildOneTimeLever(assets));
        catalog.Register(Box, () => BuildBox(assets));
        catalog.Register(PlatformMove, () => BuildPlatform(assets, PlatformMove, new PlatformMove { speed = 0.25f }));
        catalog.Register(PlatformMoveLeftRight, () => BuildPlatform(assets, PlatformMoveLeftRight, new PlatformMoveLeftRight { speed = 2f, dir = 1f }));
        catalog.Register(WayPointPlatform, () => BuildPlatform(assets, WayPointPlatform, new WayPointPlatform { speed = 0.4f, cycle = true }));
        catalog.Register(Mirror, () => BuildMirror(assets));
        LaserTemplates.Register(catalog, assets);
    }

    public static SceneObject BuildPortal(GameAssets assets, bool isRed)
    {
        var portal = PickupTemplates.Animated(assets, isRed ? RedPortal : BluePortal, isRed ? Tags.RedPortal : Tags.BluePortal, isRed ? "portal_red" : "portal_blue", "swirl", PortalOrder);
        portal.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1f, 1.8f), Offset = new Vector2(0f, 1f), IsTrigger = true });
        portal.Add(new Portal { isRed = isRed });
        return portal;
    }

    /// <summary>
    /// The lever with its trigger area and its on-screen control: the control shows while the player
    /// stands by the lever; its button, a click or the "Action" button throws the lever, and the lever
    /// clicks as it turns. The door and its two end points are wired in the map.
    /// </summary>
    public static SceneObject BuildLeverDoor(GameAssets assets)
    {
        var lever = new SceneObject(LeverDoor);
        lever.Add(new Sprite { Frame = assets.Frame("lever", "off"), DrawOrder = LeverOrder });
        var animation = lever.Add(LeverAnimation(assets));
        lever.Add(new AudioSource { Clip = assets.Clip("Lever"), Group = AudioGroup.Effects, Volume = 0.7f });
        lever.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(2.5f, 2f), Offset = new Vector2(0f, 1f), IsTrigger = true });
        var button = lever.Add(new ActiveButton());

        var control = PlayerTemplate.Child(lever, LeverControl, Vector3.Zero);
        control.Add(new Canvas { DrawOrder = 1 });
        var panel = LevelHud.Widget(control, "Panel", new Vector2(0.5f, 1f), LeverControlPlace, new Vector2(150f, 130f));
        panel.Add(new UiImage { Tint = new Color(20, 24, 40, 170) });
        button.a = LeverButton(assets, panel, LeverOn, "on", button, nameof(ActiveButton.trueA));
        button.d = LeverButton(assets, panel, LeverOff, "off", button, nameof(ActiveButton.falseA));
        button.d.Switch(false);
        var hint = LevelHud.Widget(panel, "Key", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(150f, 24f));
        var hintText = hint.Add(new UiText { Text = "", FontSize = 20f, Colour = new Color(250, 244, 228), Alignment = TextAlignment.Centre });
        hint.Add(new BindingLabel { label = hintText, format = "PRESS {0}", action = GameAction.Action });
        control.Add(new LeverKey { lever = button });
        control.Switch(false);

        lever.Add(new Door { richak = animation, activeButton = button, a = control, speed = 1f / DoorTravelSeconds });
        return lever;
    }

    /// <summary>The leaf a lever door slides: solid, and a surface beams mirror off.</summary>
    public static SceneObject BuildSlidingDoor(GameAssets assets)
    {
        var door = new SceneObject(SlidingDoor);
        door.Add(new Sprite { Frame = assets.Frame("door", "closed"), DrawOrder = SlidingDoorOrder });
        AddSolid(door, DoorSize, new Vector2(0f, DoorSize.Y / 2f));
        return door;
    }

    public static SceneObject BuildFloorButton(GameAssets assets)
    {
        var button = new SceneObject(FloorButton);
        button.Add(new Sprite { Frame = assets.Frame("floor_button", "up"), DrawOrder = LeverOrder });
        button.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.9f, 0.4f), Offset = new Vector2(0f, 0.2f), IsTrigger = true });
        button.Add(new BtnDoor { speed = 1f });
        return button;
    }

    /// <summary>
    /// The door a floor button opens: its animation draws the leaf up (bool "Open"), and only then
    /// lets the player and beams through; it shuts the passage as the leaf starts down.
    /// </summary>
    public static SceneObject BuildButtonDoor(GameAssets assets)
    {
        var door = new SceneObject(ButtonDoor);
        door.Add(new Sprite { Frame = assets.Frame("door", "closed"), DrawOrder = DoorOrder });
        AddSolid(door, DoorSize, new Vector2(0f, DoorSize.Y / 2f));
        door.Add(new PassageBlocker());
        door.Add(new AudioSource { Clip = assets.Clip("Door"), Group = AudioGroup.Effects, Volume = 0.7f });
        door.Add(ButtonDoorAnimation(assets));
        return door;
    }

    public static SceneObject BuildOneTimeLever(GameAssets assets)
    {
        var lever = new SceneObject(OneTimeLever);
        lever.Add(new Sprite { Frame = assets.Frame("lever", "on"), DrawOrder = LeverOrder });
        lever.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1f, 1f), Offset = new Vector2(0f, 0.5f), IsTrigger = true });
        lever.Add(new Door2());
        return lever;
    }

    /// <summary>A crate the player pushes onto floor buttons.</summary>
    public static SceneObject BuildBox(GameAssets assets)
    {
        var box = new SceneObject(Box) { Tag = Tags.BoxButton };
        box.Add(new Sprite { Frame = assets.Frame("crate", "idle"), DrawOrder = BoxOrder });
        box.Add(new RigidBody { Kind = BodyKind.Dynamic, FixedRotation = true, Mass = 2f });
        box.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.94f, 0.94f), Offset = new Vector2(0f, 0.47f), Friction = 0.5f });
        box.Add(new DepthBox { Size = new Vector3(0.94f, 0.94f, SurfaceDepth), Offset = new Vector3(0f, 0.47f, 0f) });
        return box;
    }

    /// <summary>A platform the player rides (tag "Mplatform"), moved by code through <paramref name="mover"/>.</summary>
    public static SceneObject BuildPlatform(GameAssets assets, string name, Component mover)
    {
        var platform = PickupTemplates.Animated(assets, name, Tags.Mplatform, "platform", "idle", PlatformOrder);
        platform.Add(new RigidBody { Kind = BodyKind.Kinematic });
        AddSolid(platform, PlatformSize, Vector2.Zero);
        platform.Add(mover);
        return platform;
    }

    /// <summary>A pane beams mirror off; turn it in the map to aim the reflection.</summary>
    public static SceneObject BuildMirror(GameAssets assets)
    {
        var mirror = new SceneObject(Mirror);
        mirror.Add(new Sprite { Frame = assets.Frame("mirror", "idle"), DrawOrder = LeverOrder });
        mirror.Add(new DepthBox { Size = new Vector3(0.25f, 2f, SurfaceDepth) });
        return mirror;
    }

    /// <summary>A solid box that is also a beam surface, of the same size and place.</summary>
    public static void AddSolid(SceneObject obj, Vector2 size, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Add(new Shape { Kind = ShapeKind.Box, Size = size, Offset = offset });
        obj.Add(new DepthBox { Size = new Vector3(size, SurfaceDepth), Offset = new Vector3(offset, 0f) });
    }

    private static SceneObject Plain(string name, Component component)
    {
        var obj = new SceneObject(name);
        obj.Add(component);
        return obj;
    }

    private static SceneObject LeverButton(GameAssets assets, SceneObject panel, string name, string picture, ActiveButton lever, string operation)
    {
        var obj = LevelHud.Widget(panel, name, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(80f, 80f));
        obj.Add(new UiImage { Picture = assets.Frame("lever", picture) });
        var button = obj.Add(new UiButton());
        Audio.ClickSound.AddTo(button, assets);
        button.ClickBindings.Add(new Binding(lever, operation));
        return obj;
    }

    /// <summary>Off and on pictures after the bool "Active"; each turn plays the lever's click (the first state is silent).</summary>
    private static StateMachine LeverAnimation(GameAssets assets)
    {
        var off = assets.Frame("lever", "off");
        var on = assets.Frame("lever", "on");
        return new StateMachine()
            .State("off", AnimationClip.FromFrames("off", [off], 1f, loop: false))
            .State("on", AnimationClip.FromFrames("on", [on], 1f, loop: false).Event(0, nameof(AudioSource.Play)))
            .State("turnedOff", AnimationClip.FromFrames("turnedOff", [off], 1f, loop: false).Event(0, nameof(AudioSource.Play)))
            .Transition("off", "on", Condition.Bool(Door.ActiveParameter, true))
            .Transition("turnedOff", "on", Condition.Bool(Door.ActiveParameter, true))
            .Transition("on", "turnedOff", Condition.Bool(Door.ActiveParameter, false));
    }

    private static StateMachine ButtonDoorAnimation(GameAssets assets)
    {
        var opening = assets.Animation("door", "opening");
        var last = opening.Frames.Count - 1;
        var up = AnimationClip.FromFrames("opening", opening.Frames, opening.FramesPerSecond, loop: false)
            .Event(0, nameof(AudioSource.Play))
            .Event(last, nameof(PassageBlocker.Unblock));
        var down = AnimationClip.FromFrames("closing", opening.Frames.Reverse(), opening.FramesPerSecond, loop: false)
            .Event(0, nameof(PassageBlocker.Block))
            .Event(0, nameof(AudioSource.Play));
        return new StateMachine()
            .State("closed", AnimationClip.FromFrames("closed", [assets.Frame("door", "closed")], 1f, loop: false))
            .State("opening", up)
            .State("open", AnimationClip.FromFrames("open", [assets.Frame("door", "open")], 1f, loop: false))
            .State("closing", down)
            .Transition("closed", "opening", Condition.Bool(BtnDoor.OpenParameter, true))
            .Transition("opening", "open", Condition.ClipFinished)
            .Transition("opening", "closing", Condition.Bool(BtnDoor.OpenParameter, false))
            .Transition("open", "closing", Condition.Bool(BtnDoor.OpenParameter, false))
            .Transition("closing", "opening", Condition.Bool(BtnDoor.OpenParameter, true))
            .Transition("closing", "closed", Condition.ClipFinished);
    }
}
