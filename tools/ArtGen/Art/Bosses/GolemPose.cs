namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>One frame of a golem boss: body bob, which foot is lifted, and how high the fists are (0 down, 1 out, 2 overhead).</summary>
public sealed record GolemPose(int Bob, int LeftLift, int RightLift, int Arms, int Frame)
{
    public static GolemPose Idle(int frame) => new(frame is 1 or 2 ? 1 : 0, 0, 0, 0, frame);

    public static GolemPose Walk(int frame) => new(frame % 2, frame == 1 ? 2 : 0, frame == 3 ? 2 : 0, 0, frame);

    /// <summary>Wind up (fists out), fists overhead twice, then the slam back down.</summary>
    public static GolemPose Attack(int frame) => new(frame == 3 ? 2 : 0, 0, 0, frame switch { 0 => 1, 3 => 0, _ => 2 }, frame);
}
