using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>The two guns, pointing right: the pistol and the blaster, for pick-ups, the hand and the icons.</summary>
public static class WeaponArt
{
    public static Sheet BuildPistol() =>
        new SheetBuilder("pistol", 16, 8) { PivotX = 0.25, PivotY = 0.5 }
            .Still("idle", f => PaintPistol(f, 1, 0))
            .Build();

    public static Sheet BuildBlaster() =>
        new SheetBuilder("blaster", 16, 10) { PivotX = 0.25, PivotY = 0.5 }
            .Animation("idle", 6, true, 2, (f, i) => PaintBlaster(f, 0, 0, glow: i == 1))
            .Build();

    /// <summary>A pistol 13 x 7 with its top-left corner at (x, y).</summary>
    public static void PaintPistol(Canvas canvas, int x, int y)
    {
        var slide = canvas.NewMask().Rect(x + 1, y + 1, 12, 3);
        canvas.Shade(slide, Ramps.Metal, 1, 1);
        var grip = canvas.NewMask().Polygon(x + 1.5, y + 4, x + 6, y + 4, x + 5, y + 7, x + 1.5, y + 7);
        canvas.Shade(grip, Ramps.Wood, 1, 1);
        canvas.Rect(x + 5, y + 4, 3, 1, Palette.Slate);
        canvas[x + 6, y + 5] = Palette.Slate;
        canvas[x + 12, y + 1] = Palette.Slate;
        canvas.Rect(x + 3, y + 2, 8, 1, Palette.SteelLight);
        canvas.Outline(Palette.Ink);
    }

    /// <summary>A blaster 15 x 9 with its top-left corner at (x, y); the coil brightens when <paramref name="glow"/> is set.</summary>
    public static void PaintBlaster(Canvas canvas, int x, int y, bool glow)
    {
        var body = canvas.NewMask().Rect(x + 1, y + 2, 10, 4).Rect(x + 10, y + 3, 4, 2);
        canvas.Shade(body, new Ramp(Palette.SlateLight, Palette.SteelLight, Palette.Mist, Palette.White), 1, 1);
        var grip = canvas.NewMask().Polygon(x + 2, y + 6, x + 6, y + 6, x + 5, y + 9, x + 2, y + 9);
        canvas.Shade(grip, Ramps.DarkMetal, 1, 1);
        canvas.Rect(x + 4, y + 1, 5, 1, Palette.Slate);
        canvas.Rect(x + 4, y + 3, 6, 2, glow ? Palette.Ice : Palette.Cyan);
        canvas[x + 5, y + 3] = glow ? Palette.White : Palette.Ice;
        canvas[x + 7, y + 4] = Palette.BlueMid;
        canvas.Rect(x + 14, y + 3, 1, 2, Palette.Cyan);
        canvas.Outline(Palette.Ink);
    }
}
