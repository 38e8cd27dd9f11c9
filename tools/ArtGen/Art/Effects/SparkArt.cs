/*
 * Builds the small flash and sparkle sheets, with shapes computed from the frame index inside each
 * builder's frame callback. The muzzle flash and hit spark use polygons and lines, while the death
 * burst and teleport place their sparkles through the shared PaintStar. The teleport's random
 * positions come from a generator reseeded in each frame, so its sparkles travel rather than jump
 * about.
 */
using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>Small flashes: the gun's muzzle flash, the spark of a hit, the hero's death sparkles and the teleport shimmer.</summary>
public static class SparkArt
{
    /// <summary>
    /// PivotX is 0 because the flash starts at the left edge and reaches right from there.
    /// </summary>
    public static Sheet BuildMuzzleFlash() =>
        new SheetBuilder("muzzle_flash", 12, 12) { PivotX = 0, PivotY = 0.5 }
            .Animation("flash", 24, false, 3, (f, i) =>
            {
                // The flash shortens from 11 to 8 to 5 pixels, and both kites scale with it, the
                // inner one reaching 70% of the length.
                var length = 11 - (i * 3);
                f.Fill(f.NewMask().Polygon(0, 6, length * 0.4, 2, length, 6, length * 0.4, 10), i == 2 ? Palette.Orange : Palette.Yellow);
                f.Fill(f.NewMask().Polygon(0, 6, length * 0.35, 4, length * 0.7, 6, length * 0.35, 8), i == 0 ? Palette.White : Palette.YellowLight);
                if (i == 0)
                {
                    f[4, 1] = Palette.Yellow;
                    f[4, 11] = Palette.Yellow;
                }
            })
            .Build();

    public static Sheet BuildHitSpark() =>
        new SheetBuilder("hit_spark", 12, 12) { PivotY = 0.5 }
            .Animation("spark", 20, false, 4, (f, i) =>
            {
                // The inner end moves out by 1.3 a frame and the outer by 1.4, so long rays stay
                // about 2 pixels long while leaving a growing hole in the middle.
                var inner = i * 1.3;
                var outer = 2 + (i * 1.4);
                var colour = i < 2 ? Palette.YellowLight : Palette.Orange;
                for (var ray = 0; ray < 8; ray++)
                {
                    var angle = (ray * DetMath.Tau / 8) + 0.2;
                    // Odd rays reach only 60% as far. By the last frame that is 3.72 against an
                    // inner end of 3.9, so they have shrunk to almost nothing.
                    var length = ray % 2 == 0 ? outer : outer * 0.6;
                    f.Line(
                        (int)Math.Floor(6 + (DetMath.Cos(angle) * inner)),
                        (int)Math.Floor(6 + (DetMath.Sin(angle) * inner)),
                        (int)Math.Floor(6 + (DetMath.Cos(angle) * length)),
                        (int)Math.Floor(6 + (DetMath.Sin(angle) * length)),
                        colour);
                }

                if (i == 0)
                {
                    // Painted after the rays, so the white core covers their starting points.
                    f.Fill(f.NewMask().Ellipse(6, 6, 2, 2), Palette.White);
                }
            })
            .Build();

    public static Sheet BuildDeathParticles() =>
        new SheetBuilder("death_particles", 24, 24) { PivotY = 0.5 }
            .Animation("burst", 12, false, 6, (f, i) =>
            {
                var radius = 3 + (i * 1.8);
                for (var star = 0; star < 8; star++)
                {
                    // Stars sit an eighth of a turn apart, and the whole ring turns by 0.15
                    // radians a frame as it widens from 3 to 12 pixels.
                    var angle = (star * DetMath.Tau / 8) + (i * 0.15);
                    var x = (int)Math.Floor(12 + (DetMath.Cos(angle) * radius));
                    var y = (int)Math.Floor(12 + (DetMath.Sin(angle) * radius) - (i * 0.5));
                    // The arms shorten from 2 to 1 at frame 3, and the last frame leaves single
                    // pixels.
                    PaintStar(f, x, y, i < 3 ? 2 : i < 5 ? 1 : 0, star % 2 == 0 ? Palette.White : Palette.PinkLight);
                }
            })
            .Build();

    public static Sheet BuildTeleport() =>
        new SheetBuilder("teleport", 16, 32)
            .Animation("shimmer", 14, false, 8, (f, i) =>
            {
                // A beam that widens and fades while sparkles climb through it.
                var width = i < 4 ? 2 + (i * 2) : 8 - ((i - 4) * 2);
                if (width > 0)
                {
                    var beam = f.NewMask().Rect(8 - (width / 2), 0, width, 32);
                    f.Dither(beam, Palette.Cyan, i < 5 ? 10 : 5);
                    // The solid core is about half the beam's width. Integer division would give a
                    // sensible size for each width used here, and Max keeps at least one column:
                    // width 2 gives 1, width 8 gives 4.
                    f.Rect(8 - (width / 4), 0, Math.Max(1, width / 2), 32, i < 6 ? Palette.Ice : Palette.Cyan);
                }

                // The same seed in each frame gives each sparkle the same starting point, so only
                // the climb below changes it.
                var random = new SeededRandom(31);
                for (var s = 0; s < 7; s++)
                {
                    var x = random.Next(2, 14);
                    // Climbs 4 rows a frame and wraps from top to bottom. Adding 64 keeps the left
                    // side positive, since % keeps the sign in C#: a start of 10 at frame 4 gives
                    // 58 % 32 = 26.
                    var y = (random.Next(0, 32) - (i * 4) + 64) % 32;
                    PaintStar(f, x, y, s % 3 == 0 ? 1 : 0, s % 2 == 0 ? Palette.White : Palette.Cyan);
                }
            })
            .Build();

    /// <summary>A four-pointed sparkle: a single pixel, or a plus with arms of the given length.</summary>
    public static void PaintStar(Canvas canvas, int x, int y, int arm, Rgba colour)
    {
        canvas[x, y] = colour;
        for (var d = 1; d <= arm; d++)
        {
            canvas[x + d, y] = colour;
            canvas[x - d, y] = colour;
            canvas[x, y + d] = colour;
            canvas[x, y - d] = colour;
        }
    }
}
