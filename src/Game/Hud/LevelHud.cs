using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Records;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The play screen's overlay on a 1280 x 720 canvas: the direction controls bottom-left, the jump,
/// fly and jet-pack controls bottom-right, the crystal and fuel counts top-left. Every control is
/// pressed by touch, the mouse or its action (so by whatever keys and buttons the action has).
/// </summary>
public static class LevelHud
{
    public const string Name = "HUD";

    /// <summary>The on-screen controls for touch play (arrows, jump, fly, the jet-pack button), shown as the setting says.</summary>
    public const string TouchControlsName = "TouchControls";

    /// <summary>The plate of the teaching prompt.</summary>
    public const string PromptName = "Prompt";

    /// <summary>Size of an on-screen control, canvas pixels (the 24 px pictures at four times).</summary>
    private static readonly Vector2 ControlSize = new(96f, 96f);

    /// <summary>How far a control rises while held, canvas pixels.</summary>
    private const float PressRise = 6f;

    private static readonly Color Ink = new(250, 244, 228);

    /// <summary>Where the crystal count ends and its target begins, canvas pixels from the left.</summary>
    private const float TargetLeft = 110f;

    private const float TargetFontSize = 28f;

    /// <summary>Builds the overlay and hooks it to the player's controller, counters and record.</summary>
    public static SceneObject Build(GameAssets assets, SceneObject player)
    {
        var root = new SceneObject(Name);
        root.Add(new Canvas());

        var touch = new SceneObject(TouchControlsName);
        touch.SetParent(root, keepWorldPosition: false);
        touch.Add(new RectLayout { AreaFrom = Vector2.Zero, AreaTo = Vector2.One, Size = Vector2.Zero });
        Control(assets, touch, "Left", "left", new Vector2(0f, 1f), new Vector2(90f, -90f), GameAction.Left);
        Control(assets, touch, "Right", "right", new Vector2(0f, 1f), new Vector2(210f, -90f), GameAction.Right);
        Control(assets, touch, "Jump", "jump", new Vector2(1f, 1f), new Vector2(-90f, -90f), GameAction.Jump);
        Control(assets, touch, "Fly", "fly", new Vector2(1f, 1f), new Vector2(-210f, -90f), GameAction.Fly);
        root.Add(new TouchControlsShown { controls = touch });
        JetPackButton(assets, root, player);

        var plate = Widget(root, "CounterPlate", Vector2.Zero, new Vector2(12f, 12f), new Vector2(150f, 112f));
        plate.Get<RectLayout>()!.Pivot = Vector2.Zero;
        plate.Add(new UiImage { Tint = new Color(20, 24, 40, 120) });

        var crystals = Counter(assets, root, "Crystals", "crystal", new Vector2(40f, 40f));
        CrystalTargetBeside(root, crystals);
        var fuel = Counter(assets, root, "Fuel", "fuel", new Vector2(40f, 96f));
        player.Get<money>()!.Textmoney = crystals;
        player.Get<JetPackValue>()!.jetpacktext = fuel;
        if (LevelClock.Of(player.Scene!) is { } clock)
        {
            RecordsHud.AddTimer(root, clock);
        }

        HeartsHud.AddTo(assets, root, player);
        WeaponHud.Build(assets, root, player);
        Prompts(root, player);
        EndScreens.AddTo(assets, root, player); // over the play HUD, under the pause HUD: a pause shows above an end screen
        PauseHud.Build(assets, root, player.Scene!.Runtime);
        return root;
    }

    /// <summary>The teaching prompt, low in the middle on a dark plate (readable over snow and lava alike, and on a 4:3 screen).</summary>
    private static void Prompts(SceneObject root, SceneObject player)
    {
        var plate = Widget(root, PromptName, new Vector2(0.5f, 1f), new Vector2(0f, -236f), new Vector2(560f, 48f));
        plate.Add(new UiImage { Tint = new Color(20, 24, 40, 210) });
        var text = plate.Add(new UiText { Text = "", FontSize = 26f, Colour = new Color(255, 214, 90), Alignment = TextAlignment.Centre });
        var weapons = player.Get<WeaponInventory>()!.weapons;
        root.Add(new ControlPrompts
        {
            plate = plate,
            text = text,
            jetPack = root.FindChild("JetPack")!.Get<JetPack>(),
            pistol = weapons[1].Get<Pistol>(),
            blaster = weapons[2].Get<Blaster>(),
            record = player.Get<PlayerController>()!.playerproperties,
        });
        plate.Switch(false);
    }

    /// <summary>An on-screen control that holds <paramref name="action"/> while touched, as its keys do.</summary>
    private static PressControl Control(GameAssets assets, SceneObject root, string name, string picture, Vector2 anchor, Vector2 position, GameAction action)
    {
        var obj = Widget(root, name, anchor, position, ControlSize);
        obj.Add(new UiImage { Picture = assets.Frame("controls", picture), Tint = new Color(255, 255, 255, 220) });
        var control = obj.Add(GameInput.ControlFor(action));
        obj.Add(new btn { positionY = PressRise });
        return control;
    }

    /// <summary>
    /// The jet-pack button under the counters (click or the JetPack action) with its on and off
    /// pictures, and beside it, while jet mode is on, the "hold fly" label naming the Fly binding. It
    /// stays up without the touch controls: it shows whether flying is on.
    /// </summary>
    private static void JetPackButton(GameAssets assets, SceneObject root, SceneObject player)
    {
        var obj = Widget(root, "JetPack", Vector2.Zero, new Vector2(46f, 164f), new Vector2(64f, 64f));
        var off = assets.Frame("controls", "jet_off");
        obj.Add(new UiImage { Picture = off });
        Audio.ClickSound.AddTo(obj.Add(new UiButton()), assets);
        // On its own dark plate, so it reads over snow and sky alike.
        var hold = Widget(obj, "Hold", new Vector2(1f, 0.5f), new Vector2(186f, 0f), new Vector2(348f, 40f));
        hold.Add(new UiImage { Tint = new Color(20, 24, 40, 200) });
        var holdText = hold.Add(new UiText { Text = "", FontSize = 22f, Colour = Ink, Alignment = TextAlignment.Centre });
        hold.Add(new BindingLabel { label = holdText, format = "HOLD {0} TO FLY", action = GameAction.Fly });
        var jetPack = obj.Add(new JetPack
        {
            playerProperties = player.Get<PlayerController>()!.playerproperties,
            NormalImage = off,
            SelectedSprite = assets.Frame("controls", "jet_on"),
            textHold = holdText,
        });

        // The JetPack action works the same button from the keyboard or gamepad; a control of no size is reached only by its action.
        var key = Widget(root, "JetPackKey", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        key.Add(GameInput.ControlFor(GameAction.JetPack)).PressBindings.Add(new Binding(jetPack, "JetPackOn"));
    }

    private static UiText Counter(GameAssets assets, SceneObject root, string name, string icon, Vector2 fromTopLeft)
    {
        var iconObj = Widget(root, name + "Icon", Vector2.Zero, fromTopLeft, new Vector2(48f, 48f));
        iconObj.Add(new UiImage { Picture = assets.Frame("icons", icon) });
        var label = Widget(root, name, Vector2.Zero, fromTopLeft + new Vector2(36f, 0f), new Vector2(160f, 40f));
        label.Get<RectLayout>()!.Pivot = new Vector2(0f, 0.5f);
        return label.Add(new UiText { Text = "0", FontSize = 36f, Colour = Ink });
    }

    /// <summary>
    /// Turns the crystal count into "collected / needed": the count, right-aligned in a box two digits
    /// wide, is followed by the exit's target in smaller type, their feet level, inside the counter plate.
    /// </summary>
    private static void CrystalTargetBeside(SceneObject root, UiText count)
    {
        var countLayout = count.Owner.Get<RectLayout>()!;
        countLayout.Offset = new Vector2(66f, 40f);
        countLayout.Size = new Vector2(TargetLeft - 66f, 40f);
        count.Alignment = TextAlignment.Right;

        var target = Widget(root, "CrystalTarget", Vector2.Zero, new Vector2(TargetLeft + 3f, 40f + ((count.FontSize - TargetFontSize) / 2f) - 2f), new Vector2(90f, 40f));
        target.Get<RectLayout>()!.Pivot = new Vector2(0f, 0.5f);
        var text = target.Add(new UiText { FontSize = TargetFontSize, Colour = Ink });
        target.Add(new CrystalTarget { label = text });
    }

    /// <summary>A child of <paramref name="parent"/> placed by an anchor of the parent's rectangle (y down) and an offset from it.</summary>
    internal static SceneObject Widget(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent, keepWorldPosition: false);
        var layout = obj.Add(new RectLayout { Offset = position, Size = size });
        layout.PinTo(anchor);
        return obj;
    }
}
