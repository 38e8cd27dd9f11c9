using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>
/// Removes its own object <see cref="destroyObjectTime"/> seconds after its first frame. Each frame
/// asks again for a removal that long from now; the earliest request wins, so a later, shorter time
/// can only bring the removal forward. Only the earliest due time is kept, which is the same thing
/// without a new delayed removal every frame.
/// </summary>
public sealed class DestroyParticle : Component
{
    /// <summary>Seconds from the first frame to the removal.</summary>
    public float destroyObjectTime = 2f;

    private double earliestRemoval = double.MaxValue;

    protected override void OnFirstFrame() => RequestRemoval();

    protected override void OnFrame()
    {
        RequestRemoval();
        if (Time.Time >= earliestRemoval)
        {
            Scene.Remove(Owner);
        }
    }

    private void RequestRemoval() => earliestRemoval = Math.Min(earliestRemoval, Time.Time + destroyObjectTime);
}
