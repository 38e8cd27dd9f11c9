namespace Jetpack.Game.Weapons;

/// <summary>
/// The named axes of an aiming stick (a gamepad's right stick), each -1 to 1, x to the right and y
/// up. A front end without one leaves them at 0.
/// </summary>
public static class AimAxes
{
    public const string X = "Aim X";
    public const string Y = "Aim Y";

    /// <summary>How far the stick must be pushed before it aims.</summary>
    public const float DeadZone = 0.5f;
}
