/*
 * Turns a PlayerPose into pixels by stamping character maps and drawing limbs between computed
 * points. Paint works from back to front, so each step may cover the one before: far leg, pack,
 * torso, scarf end, near leg, face, headwear, arm. Upper-body rows all shift by BodyDrop, while
 * boots are measured from the frame's bottom, so the legs stretch or shorten to bridge the
 * difference. Nothing is kept between calls.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Characters;

/// <summary>
/// Paints the hero on a 16 x 24 frame, facing right, feet on the bottom row: hat, face, red scarf,
/// blue jacket, jet pack on the back, legs and boots placed by the pose, ink outline, then the flame.
/// </summary>
public static class PlayerPainter
{
    public const int FrameWidth = 16;
    public const int FrameHeight = 24;

    /// <summary>
    /// With no drop the hat fills rows 2 to 6, the face 7 to 11 and the torso 12 to 17, so the hips
    /// start right below at 18. Changing a map's row count means moving these anchors too.
    /// </summary>
    private const int HipY = 18;
    private const int FrontHipX = 8;
    private const int BackHipX = 6;

    /// <summary>
    /// Colours for the letters in the maps below; a new letter needs an entry here. The dot has
    /// none and marks empty cells.
    /// </summary>
    private static readonly Dictionary<char, Rgba> Key = new()
    {
        ['H'] = Palette.Brown,
        ['h'] = Palette.BrownDark,
        ['L'] = Palette.Tan,
        ['b'] = Palette.Red,
        ['B'] = Palette.RedDark,
        ['r'] = Palette.BrownDark,
        ['s'] = Palette.Skin,
        ['d'] = Palette.SkinDark,
        ['l'] = Palette.SkinLight,
        ['c'] = Palette.Red,
        ['C'] = Palette.RedDark,
        ['x'] = Palette.RedLight,
        ['j'] = Palette.Blue,
        ['J'] = Palette.SeaDark,
        ['k'] = Palette.BlueMid,
        ['m'] = Palette.Steel,
        ['M'] = Palette.Slate,
        ['n'] = Palette.SteelLight,
        ['o'] = Palette.Orange,
        ['g'] = Palette.BrownDark,
        ['y'] = Palette.Yellow,
        ['N'] = Palette.Night,
    };

    private static readonly string[] Hat =
    [
        "...LLLh...",
        "..LHHHHh..",
        "..LHHHHh..",
        "..bbbbbB..",
        ".LLHHHHHHh",
    ];

    /// <summary>The top of the head when the hat is off.</summary>
    private static readonly string[] BareHair =
    [
        "...rrrr...",
        "..rrrrrr..",
        "..rrrrrr..",
    ];

    private static readonly string[] Face =
    [
        "..rrdddd..",
        "..rrllss..",
        "..rdlsss.s",
        "..rdssssd.",
        "...rdssd..",
    ];

    private static readonly string[] Torso =
    [
        "..xccC..",
        ".kkjjjJ.",
        ".kjjjjJ.",
        ".kjjjjJ.",
        ".kjjjjJ.",
        ".gggygg.",
    ];

    private static readonly string[] JetPack =
    [
        ".nm.",
        "nmmM",
        "nooM",
        "nmmM",
        "nmmM",
        "nooM",
        ".NN.",
    ];

    public static void Paint(Canvas frame, PlayerPose pose)
    {
        var drop = pose.BodyDrop;
        PaintLeg(frame, BackHipX, HipY + drop, BackHipX + pose.BackFootX, pose.BackFootLift, Palette.Night, Palette.BrownDark, Palette.BrownDark);
        frame.Stamp(1, 12 + drop, JetPack, Key);
        frame.Stamp(4, 12 + drop, Torso, Key);
        PaintScarfEnd(frame, 12 + drop, pose.ScarfWave);
        PaintLeg(frame, FrontHipX, HipY + drop, FrontHipX + pose.FrontFootX, pose.FrontFootLift, Palette.Slate, Palette.Brown, Palette.Tan);
        frame.Stamp(3, 7 + drop, Face, Key);
        PaintEyes(frame, 7 + drop, pose.Eyes);
        // A negative HatLift means the hat is gone. The hair is three rows from row 5, so it also
        // covers the face's first row, the dark skin under the brim.
        if (pose.HatLift >= 0)
        {
            frame.Stamp(3, 2 + drop - pose.HatLift, Hat, Key);
        }
        else
        {
            frame.Stamp(3, 5 + drop, BareHair, Key);
        }

        PaintArm(frame, 13 + drop, pose);
        frame.Outline(Palette.Ink);
        // The flame is painted after the outline so that it gets no ink edge. Row 19 is the first
        // below the pack, whose seven rows start at 12.
        if (pose.Flame > 0)
        {
            PaintFlame(frame, 19 + drop, pose.Flame);
        }
    }

    /// <summary>A 2-pixel leg from the hip to the boot; the boot is 3 wide and points forward.</summary>
    private static void PaintLeg(Canvas frame, int hipX, int hipY, int footX, int lift, Rgba trousers, Rgba boot, Rgba bootLight)
    {
        // Bottom row of the boot: 23 when standing, 20 at lift 3. The boot takes this row and the
        // one above, and is painted after the leg to cover its end.
        var footBottom = FrameHeight - 1 - lift;
        var leg = frame.NewMask().Line(hipX + 1, hipY + 0.5, footX + 1, footBottom - 1, 2);
        frame.Fill(leg, trousers);
        frame.Rect(footX, footBottom - 1, 3, 2, boot);
        frame[footX, footBottom - 1] = bootLight;
    }

    private static void PaintArm(Canvas frame, int shoulderY, PlayerPose pose)
    {
        // A raised hand has a fixed place and ignores ArmSwing. Otherwise, with the shoulder at
        // row 14 and swing -2, the hand lands at column 6, row 17.
        var (handX, handY) = pose.ArmRaised ? (12, shoulderY - 1) : (8 + pose.ArmSwing, shoulderY + 3);
        var sleeve = frame.NewMask().Line(8.5, shoulderY + 0.5, handX + 0.5, handY - 0.5, 2);
        frame.Shade(sleeve, Ramps.Jacket, shadowDepth: 1, lightDepth: 1);
        frame.Rect(handX, handY, 2, 1, Palette.Skin);
        frame[handX + 1, handY] = Palette.SkinDark;
    }

    private static void PaintScarfEnd(Canvas frame, int neckY, int wave)
    {
        int[][] shapes =
        [
            [4, 0, 3, 0, 2, 1],
            [4, 0, 3, -1, 2, -1],
            [4, 0, 3, 0, 2, 0, 1, -1],
        ];
        // Each shape is a list of column and row-offset pairs, the first being the knot end in
        // darker red. The remainder lets any non-negative wave pick a shape; a negative one could
        // give an invalid index.
        var shape = shapes[wave % shapes.Length];
        for (var i = 0; i < shape.Length; i += 2)
        {
            frame[shape[i], neckY + shape[i + 1]] = i == 0 ? Palette.Red : Palette.RedLight;
        }
    }

    private static void PaintEyes(Canvas frame, int faceY, PlayerEyes eyes)
    {
        var ink = Palette.Ink;
        // Open is a vertical bar, Closed a flat one, Hurt a > and Dead an X. A new enum value
        // without a case here would leave the face without eyes.
        switch (eyes)
        {
            case PlayerEyes.Open:
                frame[9, faceY + 1] = ink;
                frame[9, faceY + 2] = ink;
                break;
            case PlayerEyes.Closed:
                frame[8, faceY + 2] = ink;
                frame[9, faceY + 2] = ink;
                break;
            case PlayerEyes.Hurt:
                frame[8, faceY + 1] = ink;
                frame[9, faceY + 2] = ink;
                frame[8, faceY + 3] = ink;
                break;
            case PlayerEyes.Dead:
                frame[8, faceY + 1] = ink;
                frame[10, faceY + 1] = ink;
                frame[9, faceY + 2] = ink;
                frame[8, faceY + 3] = ink;
                frame[10, faceY + 3] = ink;
                break;
        }
    }

    /// <summary>The jet flame below the nozzle: a white-hot core, yellow, then orange with a red rim.</summary>
    private static void PaintFlame(Canvas frame, int nozzleY, int length)
    {
        // The orange triangle is centred under the pack and the yellow one reaches 65% as far: for
        // length 6 from row 17 they end at 23.5 and 20.9. The light row goes last, over both.
        var outer = frame.NewMask().Polygon(1, nozzleY, 5, nozzleY, 3, nozzleY + length + 0.5);
        var inner = frame.NewMask().Polygon(2, nozzleY, 4, nozzleY, 3, nozzleY + (length * 0.65));
        frame.Fill(outer, Palette.Orange);
        frame.Fill(inner, Palette.Yellow);
        frame.Rect(2, nozzleY, 2, 1, Palette.YellowLight);
    }
}
