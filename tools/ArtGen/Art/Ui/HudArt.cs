/*
 * Each public method describes one sheet to a SheetBuilder, passing a paint callback for every
 * named still. The icons mostly borrow the pickup painters, so a change to a pickup's look also
 * changes its icon; the other pictures use the private painters here. Those work from back to
 * front: large masks first, then small details, then the ink outline around the finished shape.
 */
using Jetpack.Tools.ArtGen.Art.Pickups;
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Ui;

/// <summary>The small pictures of the HUD and the menus: hearts, the icons, and the level-complete stars.</summary>
public static class HudArt
{
    public static Sheet BuildHeart() =>
        new SheetBuilder("heart", 16, 16) { PivotY = 0.5 }
            .Still("full", f => PaintHeart(f, full: true))
            .Still("empty", f => PaintHeart(f, full: false))
            .Build();

    /// <summary>
    /// The offsets place each pickup within the 16 x 16 cell: the 12-wide fuel can at x = 2 leaves
    /// two columns on either side. Passing -1 matches no glint frame, so the crystal and fuel icons
    /// stay plain.
    /// </summary>
    public static Sheet BuildIcons() =>
        new SheetBuilder("icons", 16, 16) { PivotY = 0.5 }
            .Still("pistol", f => WeaponArt.PaintPistol(f, 1, 4))
            .Still("blaster", f => WeaponArt.PaintBlaster(f, 0, 3, glow: true))
            .Still("crystal", f => CrystalArt.Paint(f, 1, 1, -1))
            .Still("fuel", f => FuelArt.Paint(f, 2, 0, -1))
            .Still("ammo", f => AmmoArt.Paint(f, 2, 2))
            .Still("lock", PaintLock)
            .Build();

    /// <summary>The medals a level time earns: gold, silver and bronze discs on a ribbon.</summary>
    public static Sheet BuildMedal() =>
        new SheetBuilder("medal", 16, 16) { PivotY = 0.5 }
            .Still("gold", f => PaintMedal(f, Ramps.Gold))
            .Still("silver", f => PaintMedal(f, Ramps.Metal))
            .Still("bronze", f => PaintMedal(f, Bronze))
            .Build();

    public static Sheet BuildStar() =>
        new SheetBuilder("star", 24, 24) { PivotY = 0.5 }
            .Still("full", f => PaintStar(f, full: true))
            .Still("empty", f => PaintStar(f, full: false))
            .Build();

    private static void PaintHeart(Canvas frame, bool full)
    {
        // Two circles centred at x = 5 and 11 form the lobes, and a triangle narrowing to (8,
        // 14.5) forms the point, all symmetric about x = 8.
        var heart = frame.NewMask().Ellipse(5, 6, 4, 4).Ellipse(11, 6, 4, 4).Polygon(1.2, 7.5, 14.8, 7.5, 8, 14.5);
        if (full)
        {
            frame.ShadeRound(heart, Ramps.Blood, 7, 6, 8, 8);
            frame.Rect(3, 4, 2, 1, Palette.White);
            frame[3, 5] = Palette.White;
        }
        else
        {
            frame.Fill(heart, Palette.Night);
            // Taking a slightly smaller heart out of the full one leaves a thin rim, about one
            // pixel at the sides.
            frame.Fill(heart.Copy().Subtract(frame.NewMask().Ellipse(5.5, 6.5, 3.5, 3.5).Ellipse(10.5, 6.5, 3.5, 3.5).Polygon(2.5, 7.5, 13.5, 7.5, 8, 13)), Palette.Slate);
        }

        frame.Outline(Palette.Ink);
    }

    private static readonly Ramp Bronze = new(Palette.BrownDark, Palette.Brown, Palette.Orange, Palette.Tan);

    private static void PaintMedal(Canvas frame, Ramp metal)
    {
        frame.Fill(frame.NewMask().Polygon(3, 0, 7, 0, 9, 7, 6, 8), Palette.Red);
        // Mirrors the red tail about x = 8 and covers it where they cross, below about y = 3.5.
        // The disc, painted next from y = 5.5 down, hides both lower ends.
        frame.Fill(frame.NewMask().Polygon(9, 0, 13, 0, 10, 8, 7, 7), Palette.Blue);
        var disc = frame.NewMask().Ellipse(8, 10.5, 5, 5);
        frame.ShadeRound(disc, metal, 7, 9, 5, 5);
        frame.Fill(frame.NewMask().Ellipse(8, 10.5, 2.5, 2.5).Subtract(frame.NewMask().Ellipse(8, 10.5, 1.5, 1.5)), metal.Dark);
        frame[6, 8] = Palette.White;
        frame.Outline(Palette.Ink);
    }

    private static void PaintLock(Canvas frame)
    {
        // The last Rect, passed false, clears rows 7 to 15, so only the upper arch of the ring
        // remains.
        var shackle = frame.NewMask().Ellipse(8, 6, 4.5, 4.5).Subtract(frame.NewMask().Ellipse(8, 6, 2.2, 2.5)).Rect(0, 7, 16, 9, false);
        frame.Shade(shackle, Ramps.Metal, 1, 1);
        // These two short legs fill row 7, joining the arch to the body that starts at row 8.
        frame.Rect(3, 7, 2, 1, Palette.Steel);
        frame.Rect(11, 7, 2, 1, Palette.Slate);
        var body = frame.NewMask().Rect(2, 8, 12, 7);
        frame.Shade(body, Ramps.Gold, 1, 1);
        frame.Rect(7, 10, 2, 2, Palette.BrownDark);
        frame[7, 12] = Palette.BrownDark;
        frame[8, 12] = Palette.BrownDark;
        frame.Outline(Palette.Ink);
    }

    private static void PaintStar(Canvas frame, bool full)
    {
        var points = new double[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts a quarter turn back, which is straight up because y grows downwards, then
            // steps 36 degrees. Even points use the outer radius: i = 0 gives (12, 1.8).
            var angle = (-DetMath.Tau / 4) + (i * DetMath.Tau / 10);
            var radius = i % 2 == 0 ? 11 : 4.8;
            points[2 * i] = 12 + (DetMath.Cos(angle) * radius);
            // The centre sits below 12 because the lower tips reach only 8.9 down against 11 up,
            // so the star spans about 1.8 to 21.7.
            points[(2 * i) + 1] = 12.8 + (DetMath.Sin(angle) * radius);
        }

        var star = frame.NewMask().Polygon(points);
        if (full)
        {
            frame.ShadeRound(star, Ramps.Gold, 11, 11, 10, 10);
            frame[8, 9] = Palette.White;
            frame[9, 8] = Palette.White;
        }
        else
        {
            frame.Shade(star, new Ramp(Palette.Night, Palette.Slate, Palette.SlateLight, Palette.Steel), 1, 1);
        }

        frame.Outline(Palette.Ink);
    }
}
