namespace Jetpack.Game.Player;

/// <summary>
/// The forgiveness of a jump, as players of platformers expect it: a jump pressed up to
/// <see cref="GraceSeconds"/> after running off a ledge still jumps, and one pressed up to that long
/// before landing jumps on landing. A held jump on the ground is the controller's own rule and needs
/// none of this.
/// </summary>
internal sealed class ForgivingJump
{
    /// <summary>Seconds of game time a jump is forgiven, on either side of the ground.</summary>
    public const float GraceSeconds = 0.1f;

    /// <summary>Slack for frame times that add up to a hair over the grace.</summary>
    private const double Slack = 1e-4;

    private double groundedAt = double.NegativeInfinity;
    private double askedAt = double.NegativeInfinity;
    private bool askedLastFrame;

    /// <summary>
    /// Whether a jump is owed in this frame at game time <paramref name="now"/>: a fresh press in the air
    /// soon after the ground was left (not by a jump: the character is not rising), or ground reached
    /// soon after a press that found none.
    /// </summary>
    public bool JumpsNow(double now, bool grounded, bool asking, float verticalSpeed)
    {
        var pressed = asking && !askedLastFrame;
        askedLastFrame = asking;
        if (pressed)
        {
            askedAt = now;
        }

        if (grounded)
        {
            var wasInAir = groundedAt < now - Slack - (1.0 / 30.0);
            groundedAt = now;
            return wasInAir && now - askedAt <= GraceSeconds + Slack;
        }

        return pressed && verticalSpeed <= 0f && now - groundedAt <= GraceSeconds + Slack;
    }

    /// <summary>A jump was given: the press that asked for it is used up.</summary>
    public void TookOff()
    {
        askedAt = double.NegativeInfinity;
        groundedAt = double.NegativeInfinity;
    }
}
