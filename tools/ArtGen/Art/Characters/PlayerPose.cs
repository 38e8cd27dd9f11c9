namespace Jetpack.Tools.ArtGen.Art.Characters;

/// <summary>
/// How the hero stands in one frame. Offsets are in pixels; feet are measured from the standing spot
/// (dx forward, lift up from the bottom row of the frame).
/// </summary>
public sealed record PlayerPose
{
    /// <summary>How far the upper body sinks (positive) or rises (negative) from the standing height.</summary>
    public int BodyDrop { get; init; }

    public int FrontFootX { get; init; } = 1;

    public int FrontFootLift { get; init; }

    public int BackFootX { get; init; } = -1;

    public int BackFootLift { get; init; }

    /// <summary>Hand offset forward (positive) or back (negative) from hanging straight down.</summary>
    public int ArmSwing { get; init; }

    public bool ArmRaised { get; init; }

    public PlayerEyes Eyes { get; init; } = PlayerEyes.Open;

    /// <summary>Length in pixels of the jet flame below the pack; 0 for none.</summary>
    public int Flame { get; init; }

    /// <summary>Which of the scarf end's three flutter shapes to draw.</summary>
    public int ScarfWave { get; init; }

    /// <summary>How far above the head the hat floats; 0 is on the head.</summary>
    public int HatLift { get; init; }
}
