namespace Jetpack.Game.Flow;

/// <summary>
/// The player's motion-comfort choice, for the whole run: with <see cref="ScreenShake"/> off, camera
/// shakes (the ice boss's) keep the camera still. The settings panel switches it; the desktop keeps it
/// in its settings file between runs.
/// </summary>
public static class MotionComfort
{
    public static bool ScreenShake { get; set; } = true;
}
