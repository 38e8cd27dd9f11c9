/*
 * Builds four separate sheets, each centred vertically by its PivotY. The bullet and the icicle
 * are single stills painted inline, the bolt loops over two frames, and the fireball loops over
 * four through PaintFireball. Shapes are layered from the outside in, so the brightest colour goes
 * on last.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Pickups;

/// <summary>Everything that flies and hurts: both guns' shots, the dragon's fireball and the falling ice.</summary>
public static class ProjectileArt
{
    public static Sheet BuildPistolBullet() =>
        new SheetBuilder("pistol_bullet", 8, 4) { PivotY = 0.5 }
            .Still("fly", f =>
            {
                f.Rect(0, 1, 3, 2, Palette.Orange);
                f.Rect(3, 1, 3, 2, Palette.Yellow);
                // Overlaps the yellow band by one column, leaving orange in columns 0 to 2, yellow
                // in 3 and 4, and this tint in 5 and 6.
                f.Rect(5, 1, 2, 2, Palette.YellowLight);
                f[7, 1] = Palette.White;
                f[7, 2] = Palette.YellowLight;
                f[0, 1] = Palette.Red;
            })
            .Build();

    public static Sheet BuildBlasterBolt() =>
        new SheetBuilder("blaster_bolt", 12, 6) { PivotY = 0.5 }
            .Animation("fly", 16, true, 2, (f, i) =>
            {
                // The halo's vertical radius drops from 2.6 to 2.2 in the second frame, which
                // makes the bolt pulse; the two inner ellipses do not change.
                f.Fill(f.NewMask().Ellipse(7, 3, 5, 2.6 - (i * 0.4)), Palette.BlueMid);
                f.Fill(f.NewMask().Ellipse(7.5, 3, 3.8, 1.6), Palette.Cyan);
                f.Fill(f.NewMask().Ellipse(8.5, 3, 2.5, 0.9), Palette.White);
                // A loose spark behind the bolt moves from (1, 2) to (2, 3).
                f[1 + i, i == 0 ? 2 : 3] = Palette.Cyan;
            })
            .Build();

    public static Sheet BuildDragonFire() =>
        new SheetBuilder("dragon_fire", 16, 16) { PivotY = 0.5 }
            .Animation("fly", 12, true, 4, PaintFireball)
            .Build();

    public static Sheet BuildIcePiece() =>
        new SheetBuilder("ice_piece", 8, 16) { PivotY = 0.5 }
            .Still("fall", f =>
            {
                // Points are x, y pairs: a flat top 7 pixels wide that narrows slowly to y = 6,
                // then runs to a tip at (4, 15.8).
                var icicle = f.NewMask().Polygon(0.5, 0.5, 7.5, 0.5, 6.5, 6, 4, 15.8, 1.5, 6);
                f.ShadeRound(icicle, Ramps.Frost, 3.5, 4, 4, 9);
                f[2, 2] = Palette.White;
                f[2, 3] = Palette.White;
                f[3, 6] = Palette.White;
                f.Outline(Palette.Ink);
            })
            .Build();

    /// <summary>A fireball flying right: a hot core and a flickering tail of flame behind it.</summary>
    private static void PaintFireball(Canvas frame, int index)
    {
        // Gives 0, 1, 0, 1 over the four frames, moving the lower tail tip and widening the yellow
        // core.
        var flicker = index % 2;
        // The tail has two tips at the left. The upper is at (1, 8), but rises to (1, 6) in frame
        // 2; the lower is at (2, 10), (3, 10), (2, 10) and (3, 12) in turn.
        var tail = frame.NewMask().Polygon(1, 8 - (index == 2 ? 2 : 0), 10, 3, 10, 13, 2 + flicker, 10 + (index == 3 ? 2 : 0));
        frame.Fill(tail.Union(frame.NewMask().Ellipse(10, 8, 5, 5)), Palette.Red);
        // Each inner layer is smaller and centred further right, from x = 10 for the red to 11.5
        // for the core, so the heat gathers at the leading end.
        frame.Fill(frame.NewMask().Polygon(4, 8, 10, 5, 10, 11).Ellipse(10.5, 8, 3.8, 3.8), Palette.Orange);
        frame.Fill(frame.NewMask().Ellipse(11, 8, 2.5 + (flicker * 0.4), 2.5), Palette.Yellow);
        frame.Fill(frame.NewMask().Ellipse(11.5, 7.5, 1.2, 1.2), Palette.YellowLight);
        frame.Outline(Palette.RedDark);
    }
}
