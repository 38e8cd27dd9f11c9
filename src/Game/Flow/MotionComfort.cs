using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// The player's motion-comfort choice, for the whole run: with <see cref="ScreenShake"/> off, camera
/// shakes (the ice boss's) keep the camera still. The settings panel switches it; the desktop keeps it
/// in its settings file between runs.
/// </summary>
public sealed class MotionComfort
{
    public bool ScreenShake { get; set; } = true;

    /// <summary>The choice of the run <paramref name="runtime"/> plays.</summary>
    public static MotionComfort Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<MotionComfort>();
}
