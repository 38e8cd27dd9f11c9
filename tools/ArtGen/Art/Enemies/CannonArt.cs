/*
 * Draws the cannon's idle and firing frames and the ball. Both cannon animations go through Paint,
 * which takes the recoil, fuse spark and blast stage as plain numbers, so a frame depends on
 * nothing drawn before it. Paint works from back to front: barrel, carriage, outline, then the
 * spark and blast, which stay free of the ink outline because they come after it.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Enemies;

/// <summary>The cannon on its wooden carriage, barrel to the right, and the iron ball it fires.</summary>
public static class CannonArt
{
    public const int Width = 28;
    public const int Height = 16;

    public static Sheet BuildCannon() =>
        new SheetBuilder("cannon", Width, Height)
            .Animation("idle", 4, true, 2, (f, i) => Paint(f, recoil: 0, fuseSpark: i == 1, blast: 0))
            .Animation("fire", 12, false, 5, (f, i) => Paint(f, recoil: i switch { 1 => 2, 2 => 1, _ => 0 }, fuseSpark: false, blast: i))
            .Build();

    public static Sheet BuildBall() =>
        new SheetBuilder("cannon_ball", 8, 8)
            .Still("fly", frame =>
            {
                // A radius of 3.2 about the centre leaves a margin at the edges of the 8x8 frame
                // for the outline.
                var ball = frame.NewMask().Ellipse(4, 4, 3.2, 3.2);
                frame.ShadeRound(ball, Ramps.DarkMetal, 4, 4, 3.2, 3.2, shine: 0.9);
                frame.Outline(Palette.Ink);
            })
            .Build();

    private static void Paint(Canvas frame, int recoil, bool fuseSpark, int blast)
    {
        // The barrel, slightly raised, with a reinforcing band and a flared muzzle.
        var bx = -recoil;
        // Barrel parts are placed from bx, so they slide back together, while the carriage has
        // fixed coordinates and stays put.
        var barrel = frame.NewMask().Polygon(bx + 4, 5, bx + 19, 3, bx + 19, 9, bx + 4, 11).Ellipse(bx + 5, 8, 3.5, 3.5);
        frame.ShadeRound(barrel, Ramps.DarkMetal, bx + 11, 6, 9, 4.5, shine: 0.98);
        frame.Fill(frame.NewMask().Rect(bx + 18, 2, 3, 8), Palette.Slate);
        frame.Rect(bx + 18, 2, 1, 8, Palette.SlateLight);
        // A dark column at the front of the muzzle reads as the open bore.
        frame.Rect(bx + 20, 4, 1, 4, Palette.Night);
        frame.Rect(bx + 12, 4, 2, 7, Palette.Steel);
        frame.Rect(bx + 12, 4, 1, 7, Palette.SteelLight);
        // Painted after the barrel so the carriage covers its underside.
        PaintCarriage(frame);
        frame.Outline(Palette.Ink);
        if (fuseSpark)
        {
            frame[bx + 3, 3] = Palette.Yellow;
            frame[bx + 2, 2] = Palette.YellowLight;
        }

        PaintBlast(frame, blast);
    }

    private static void PaintCarriage(Canvas frame)
    {
        var carriage = frame.NewMask().Polygon(3, 9, 15, 9, 17, 13, 2, 13);
        frame.Shade(carriage, Ramps.Wood, 1, 1);
        // The centre at 12.5 plus the radius of 3.5 is 16, the frame height, so the wheel stands
        // on the bottom row.
        var wheel = frame.NewMask().Ellipse(8, 12.5, 3.5, 3.5);
        frame.ShadeRound(wheel, Ramps.LightWood, 8, 12.5, 3.5, 3.5);
        frame.Fill(frame.NewMask().Ellipse(8, 12.5, 1.2, 1.2), Palette.Slate);
        frame[8, 10] = Palette.BrownDark;
        frame[8, 14] = Palette.BrownDark;
        frame[6, 12] = Palette.BrownDark;
        frame[10, 12] = Palette.BrownDark;
    }

    /// <summary>Frames 1 to 4 of the shot: a flash at the muzzle, then a puff of smoke drifting off.</summary>
    private static void PaintBlast(Canvas frame, int blast)
    {
        // Stage 0 matches no case and draws nothing, which is what the idle frames rely on.
        // Positions ignore the recoil, so the flash stays where the muzzle rests while the barrel
        // kicks back.
        switch (blast)
        {
            case 1:
                frame.Fill(frame.NewMask().Polygon(20, 1, 28, 6, 20, 11).Ellipse(23, 6, 3.5, 4), Palette.Orange);
                frame.Fill(frame.NewMask().Ellipse(23, 6, 2.5, 3), Palette.Yellow);
                frame.Fill(frame.NewMask().Ellipse(22.5, 6, 1.3, 1.8), Palette.YellowLight);
                break;
            case 2:
                frame.Fill(frame.NewMask().Ellipse(24, 6, 3, 3.5), Palette.Orange);
                frame.Fill(frame.NewMask().Ellipse(23.5, 6, 1.5, 2), Palette.Yellow);
                break;
            case 3:
                frame.Fill(frame.NewMask().Ellipse(24, 5, 2.8, 2.8), Palette.Steel);
                frame.Fill(frame.NewMask().Ellipse(23.5, 4.5, 1.8, 1.8), Palette.SteelLight);
                break;
            case 4:
                // Dithering leaves gaps in the last puff, so the smoke looks thin as it rises and
                // drifts right.
                frame.Dither(frame.NewMask().Ellipse(25, 4, 2.5, 2.5), Palette.SteelLight, 8);
                break;
        }
    }
}
