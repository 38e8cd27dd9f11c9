using System.Numerics;
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The weapons' part of the play screen: the weapon bar at the top (a slot per weapon, its icon once
/// picked up, a click chooses it; a small button folds the bar away), and per weapon a panel at the
/// top right with its ammunition: the pistol's "magazine / reserve" with a reload button, the
/// blaster's magazine with a fire button at the bottom right whose dial fills over the cool-down.
/// </summary>
public static class WeaponHud
{
    /// <summary>The weapon buttons' bar.</summary>
    public const string BarName = "WeaponBar";

    private const float SlotSize = 72f;

    /// <summary>Canvas x of the bar's middle: its left edge a little right of the five hearts' plate.</summary>
    private const float BarCentreX = 600f;
    private const float SlotGap = 8f;

    private static readonly Color Ink = new(250, 244, 228);
    private static readonly Color Backing = new(20, 24, 40, 150);
    private static readonly Color SlotTint = new(40, 46, 70, 200);
    private static readonly Color HighlightTint = new(255, 214, 92, 230);

    /// <summary>Adds the weapon widgets under <paramref name="root"/> and hooks them to the player's weapons.</summary>
    public static void Build(GameAssets assets, SceneObject root, SceneObject player)
    {
        var inventory = player.Get<WeaponInventory>()!;
        var weapons = inventory.weapons;
        var pistol = weapons[1].Get<Pistol>()!;
        var blaster = weapons[2].Get<Blaster>()!;

        // Right of the hearts, not centred: on a 4:3 screen's narrower canvas the middle lies over hearts 4 and 5.
        var bar = LevelHud.Widget(root, BarName, Vector2.Zero, new Vector2(BarCentreX, 52f), new Vector2((3 * SlotSize) + (4 * SlotGap), SlotSize + (2 * SlotGap)));
        bar.Add(new UiImage { Tint = Backing });
        var slotX = new float[3];
        for (var k = 0; k < 3; k++)
        {
            slotX[k] = (k - 1) * (SlotSize + SlotGap);
        }

        var highlight = LevelHud.Widget(bar, "Highlight", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize + 6f, SlotSize + 6f));
        highlight.Add(new UiImage { Tint = HighlightTint });
        var icons = new SceneObject[3];
        icons[0] = Slot(assets, bar, inventory, 0, slotX[0], default);
        icons[1] = Slot(assets, bar, inventory, 1, slotX[1], assets.Frame("icons", "pistol"));
        icons[2] = Slot(assets, bar, inventory, 2, slotX[2], assets.Frame("icons", "blaster"));
        icons[1].Switch(false);
        icons[2].Switch(false);
        FoldButtons(assets, root, bar);

        var panels = new[]
        {
            Screen(root, "NoWeaponPanel"),
            PistolPanel(assets, root, pistol),
            BlasterPanel(assets, root, blaster),
        };
        inventory.buttonWeapons = panels;
        inventory.iconWeapons = icons;
        bar.Add(new WeaponBar { weapons = weapons, panels = panels, slotX = slotX, highlight = highlight.Get<RectLayout>() });
    }

    /// <summary>A slot of the bar: its frame, its key number, and its icon, a button that chooses it.</summary>
    private static SceneObject Slot(GameAssets assets, SceneObject bar, WeaponInventory inventory, int index, float x, SpriteFrame picture)
    {
        var frame = LevelHud.Widget(bar, $"Slot{index}", new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(SlotSize, SlotSize));
        frame.Add(new UiImage { Tint = SlotTint });
        if (index > 0)
        {
            var locked = LevelHud.Widget(frame, "Locked", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
            locked.Add(new UiImage { Picture = assets.Frame("icons", "lock"), Tint = new Color(255, 255, 255, 120) });
        }

        var icon = LevelHud.Widget(frame, $"WeaponIcon{index}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize));
        icon.Add(new UiImage { Picture = picture, Tint = picture.IsEmpty ? new Color(0, 0, 0, 0) : Color.White });
        var choose = icon.Add(new UiButton());
        ClickSound.AddTo(choose, assets);
        choose.ClickBindings.Add(new Binding(inventory, nameof(WeaponInventory.SelectWeapon), index));

        var number = LevelHud.Widget(frame, "Key", Vector2.Zero, new Vector2(4f, 2f), new Vector2(20f, 20f));
        number.Get<RectLayout>()!.Pivot = Vector2.Zero;
        var digit = number.Add(new UiText { Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), FontSize = 18f, Colour = Ink });
        number.Add(new BindingLabel { label = digit, action = GameAction.Weapon1 + index });
        return icon;
    }

    /// <summary>The fold and unfold buttons beside the bar; one shows while the other hides.</summary>
    private static void FoldButtons(GameAssets assets, SceneObject root, SceneObject bar)
    {
        var fold = SmallButton(assets, root, "FoldBar", "-", new Vector2(BarCentreX + 176f, 52f));
        var unfold = SmallButton(assets, root, "UnfoldBar", "+", new Vector2(BarCentreX + 176f, 52f));
        var inventory = root.Add(new InvntoryFalse { ButtonTrue = unfold.Owner, ButtonFalse = fold.Owner, Inventory = bar });
        fold.ClickBindings.Add(new Binding(inventory, nameof(InvntoryFalse.False)));
        unfold.ClickBindings.Add(new Binding(inventory, nameof(InvntoryFalse.True)));
        unfold.Owner.Switch(false);
    }

    private static UiButton SmallButton(GameAssets assets, SceneObject root, string name, string text, Vector2 fromTop)
    {
        var obj = LevelHud.Widget(root, name, Vector2.Zero, fromTop, new Vector2(40f, 40f));
        obj.Add(new UiImage { Picture = assets.Frame("button", "normal") });
        var button = obj.Add(new UiButton { PressedPicture = assets.Frame("button", "pressed") });
        ClickSound.AddTo(button, assets);
        var label = LevelHud.Widget(obj, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        label.Add(new UiText { Text = text, FontSize = 28f, Colour = Ink, Alignment = TextAlignment.Centre });
        return button;
    }

    /// <summary>The pistol's ammunition ("magazine / reserve") and its reload button, top right.</summary>
    private static SceneObject PistolPanel(GameAssets assets, SceneObject root, Pistol pistol)
    {
        var panel = Screen(root, "PistolPanel");
        var plate = AmmoPlate(assets, panel, out var label);
        pistol.ammoCount = label;
        var reload = LevelHud.Widget(plate, "Reload", new Vector2(1f, 1f), new Vector2(0f, 34f), new Vector2(150f, 48f));
        reload.Get<RectLayout>()!.Pivot = new Vector2(1f, 0.5f);
        reload.Add(new UiImage { Picture = assets.Frame("button", "normal") });
        var reloadButton = reload.Add(new UiButton { PressedPicture = assets.Frame("button", "pressed") });
        ClickSound.AddTo(reloadButton, assets);
        reloadButton.ClickBindings.Add(new Binding(pistol, nameof(Pistol.ReloadTime)));
        var text = LevelHud.Widget(reload, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 48f));
        var reloadText = text.Add(new UiText { Text = "RELOAD", FontSize = 20f, Colour = Ink, Alignment = TextAlignment.Centre });
        text.Add(new BindingLabel { label = reloadText, format = "RELOAD: {0}", action = GameAction.Reload });
        return panel;
    }

    /// <summary>The blaster's magazine, top right, and its fire button (K), bottom right, with the cool-down dial.</summary>
    private static SceneObject BlasterPanel(GameAssets assets, SceneObject root, Blaster blaster)
    {
        var panel = Screen(root, "BlasterPanel");
        AmmoPlate(assets, panel, out var label);
        blaster.ammoCount = label;

        var picture = assets.Frame("controls", "fire");
        var back = LevelHud.Widget(panel, "FireBack", new Vector2(1f, 0f), new Vector2(-64f, 240f), new Vector2(80f, 80f));
        back.Add(new UiImage { Picture = picture, Tint = new Color(80, 80, 100, 235) });
        var fire = LevelHud.Widget(back, "Fire", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        fire.Add(new UiImage { Picture = picture, Fill = FillSweep.Radial });
        var control = fire.Add(GameInput.ControlFor(GameAction.Fire));
        control.PressBindings.Add(new Binding(blaster, nameof(Blaster.nullButton)));
        control.PressBindings.Add(new Binding(blaster, nameof(Blaster.Shot)));
        fire.Add(new WeaponReloadButton { shotbutton = control, blaster = blaster });
        var key = LevelHud.Widget(back, "Key", new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(28f, 28f));
        key.Add(new UiImage { Tint = Backing });
        var name = key.Add(new UiText { Text = "", FontSize = 20f, Colour = Ink, Alignment = TextAlignment.Centre });
        key.Add(new BindingLabel { label = name, action = GameAction.Fire });
        return panel;
    }

    /// <summary>A weapon's panel: the whole screen, catching nothing itself, its widgets placed by their anchors.</summary>
    private static SceneObject Screen(SceneObject root, string name)
    {
        var panel = new SceneObject(name);
        panel.SetParent(root, keepWorldPosition: false);
        // Stretches from corner to corner of the parent with no extra size, so anchors such as (1,
        // 0) inside it mean the screen's own corners.
        panel.Add(new RectLayout { AreaFrom = Vector2.Zero, AreaTo = Vector2.One, Size = Vector2.Zero });
        // Panels must start off: WeaponBar begins with -1 as the shown slot and does nothing while
        // no weapon is in hands, so it would not hide them itself.
        panel.Switch(false);
        return panel;
    }

    private static SceneObject AmmoPlate(GameAssets assets, SceneObject panel, out UiText label)
    {
        // Under the pause button, so the top band stays clear of the weapon bar on a 4:3 screen too.
        var plate = LevelHud.Widget(panel, "AmmoPlate", new Vector2(1f, 0f), new Vector2(-16f, 120f), new Vector2(230f, 60f));
        plate.Get<RectLayout>()!.Pivot = new Vector2(1f, 0f);
        plate.Add(new UiImage { Tint = Backing });
        var icon = LevelHud.Widget(plate, "AmmoIcon", new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(48f, 48f));
        icon.Add(new UiImage { Picture = assets.Frame("icons", "ammo") });
        var text = LevelHud.Widget(plate, "Ammo", new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(160f, 40f));
        text.Get<RectLayout>()!.Pivot = new Vector2(0f, 0.5f);
        label = text.Add(new UiText { Text = "", FontSize = 34f, Colour = Ink });
        return plate;
    }
}
