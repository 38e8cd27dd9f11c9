/*
 * Builds the player sheet by turning frame numbers into poses. For each clip, Build registers a
 * callback that asks a small method for the PlayerPose of that frame and gives it to
 * PlayerPainter, which does all the drawing. The poses depend only on the frame number, so a frame
 * can be changed without touching its neighbours. Death differs: PaintDeath picks between a reused
 * hit pose, a thrown-up pose and the slump.
 */
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Characters;

/// <summary>The hero's sheet: idle, walk, jump, fall, fly, hit and death, all facing right.</summary>
public static class PlayerArt
{
    // Walk cycle, 8 frames: contact, down, passing, up for each foot. Per frame: body drop, front foot
    // (x, lift), back foot (x, lift), arm swing. The feet trade places at frame 4.
    private static readonly int[][] WalkCycle =
    [
        [1, 3, 0, -3, 0, -2],
        [0, 2, 0, -2, 1, -1],
        [-1, 0, 0, 0, 2, 0],
        [0, -2, 0, 2, 1, 1],
        [1, -3, 0, 3, 0, 2],
        [0, -2, 1, 2, 0, 1],
        [-1, 0, 2, 0, 0, 0],
        [0, 2, 1, -2, 0, -1],
    ];

    public static Sheet Build() =>
        new SheetBuilder("player", PlayerPainter.FrameWidth, PlayerPainter.FrameHeight)
            .Animation("idle", 6, true, 4, (f, i) => PlayerPainter.Paint(f, Idle(i)))
            .Animation("walk", 12, true, WalkCycle.Length, (f, i) => PlayerPainter.Paint(f, Walk(i)))
            .Animation("jump", 10, false, 2, (f, i) => PlayerPainter.Paint(f, Jump(i)))
            .Animation("fall", 8, true, 2, (f, i) => PlayerPainter.Paint(f, Fall(i)))
            .Animation("fly", 14, true, 4, (f, i) => PlayerPainter.Paint(f, Fly(i)))
            .Animation("hit", 10, false, 2, (f, i) => PlayerPainter.Paint(f, Hit(i)))
            .Animation("death", 8, false, 6, PaintDeath)
            .Build();

    /// <summary>
    /// The body sinks on frames 1 and 2 and the eyes shut on frame 3, so each loop holds one breath
    /// and one blink. The feet keep the defaults from PlayerPose.
    /// </summary>
    private static PlayerPose Idle(int frame) => new()
    {
        BodyDrop = frame is 1 or 2 ? 1 : 0,
        ArmSwing = 0,
        Eyes = frame == 3 ? PlayerEyes.Closed : PlayerEyes.Open,
        ScarfWave = frame / 2,
    };

    private static PlayerPose Walk(int frame)
    {
        // Row i + 4 repeats row i with the feet swapped and the arm swing negated, so edit rows in
        // pairs or the hero will limp.
        var step = WalkCycle[frame];
        return new PlayerPose
        {
            BodyDrop = step[0],
            FrontFootX = step[1],
            FrontFootLift = step[2],
            BackFootX = step[3],
            BackFootLift = step[4],
            ArmSwing = step[5],
            ScarfWave = frame % 3,
        };
    }

    /// <summary>
    /// On frame 0 the back foot still has lift 0 and pushes off the ground; on frame 1 both feet
    /// are clear of it.
    /// </summary>
    private static PlayerPose Jump(int frame) => new()
    {
        BodyDrop = frame == 0 ? 0 : -1,
        FrontFootX = 2,
        FrontFootLift = frame == 0 ? 1 : 3,
        BackFootX = -2,
        BackFootLift = frame == 0 ? 0 : 1,
        ArmRaised = true,
        ScarfWave = 2,
    };

    /// <summary>
    /// The lifts swap between 2 and 3 from frame to frame, so the legs paddle while the clip loops.
    /// </summary>
    private static PlayerPose Fall(int frame) => new()
    {
        BodyDrop = -2,
        FrontFootX = 1,
        FrontFootLift = 2 + frame,
        BackFootX = -2,
        BackFootLift = 3 - frame,
        ArmRaised = true,
        ScarfWave = 1,
    };

    /// <summary>
    /// Body and feet move together: when the drop goes from -3 to -2, both lifts shrink by one,
    /// which keeps the leg length steady. The longest flame, 6, falls on a frame with drop -2 and
    /// ends at 23.5, just inside the 24-pixel frame.
    /// </summary>
    private static PlayerPose Fly(int frame) => new()
    {
        BodyDrop = -3 + (frame % 2),
        FrontFootX = 0,
        FrontFootLift = 3 - (frame % 2),
        BackFootX = -1,
        BackFootLift = 2 - (frame % 2),
        ArmSwing = 1,
        Flame = frame switch { 0 => 3, 1 => 5, 2 => 4, _ => 6 },
        ScarfWave = frame % 3,
    };

    /// <summary>
    /// The arm swing shows only on frame 1, since a raised arm ignores it. Frame 0 also opens the
    /// death clip, so changing it alters both.
    /// </summary>
    private static PlayerPose Hit(int frame) => new()
    {
        BodyDrop = frame == 0 ? 0 : 1,
        FrontFootX = 2,
        BackFootX = -2,
        ArmRaised = frame == 0,
        ArmSwing = -2,
        Eyes = PlayerEyes.Hurt,
        ScarfWave = 2,
    };

    /// <summary>Sitting on the ground after the fall, legs out in front, hat gone.</summary>
    private static PlayerPose Slumped(int index) => new()
    {
        BodyDrop = index == 3 ? 4 : 5,
        FrontFootX = 5,
        BackFootX = 4,
        ArmSwing = -2,
        Eyes = index == 3 ? PlayerEyes.Hurt : PlayerEyes.Dead,
        HatLift = -1,
    };

    private static void PaintDeath(Drawing.Canvas frame, int index)
    {
        switch (index)
        {
            case 0:
                PlayerPainter.Paint(frame, Hit(0));
                break;
            case 1 or 2:
                PlayerPainter.Paint(frame, new PlayerPose
                {
                    BodyDrop = index == 1 ? -2 : -3,
                    FrontFootX = 2,
                    FrontFootLift = 2,
                    BackFootX = -2,
                    BackFootLift = 3,
                    ArmRaised = true,
                    Eyes = PlayerEyes.Dead,
                    HatLift = index == 1 ? 2 : 6,
                });
                break;
            // Indexes 3 to 5 slump. The front boot then covers columns 13 to 15, the last in the
            // frame.
            default:
                PlayerPainter.Paint(frame, Slumped(index));
                break;
        }
    }
}
