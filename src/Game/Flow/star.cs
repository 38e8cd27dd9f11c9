using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Flow;

/// <summary>Turns the trail of a menu star on and off; its animation calls both at the ends of a flight.</summary>
public sealed class star : Component
{
    /// <summary>Seconds a trail point lives while the trail is on.</summary>
    public const float TrailSeconds = 0.05f;

    private Trail? tr;

    protected override void OnFirstFrame() => tr = Get<Trail>();

    public void On()
    {
        if (tr is not null)
        {
            tr.Lifetime = TrailSeconds;
            tr.Emitting = true;
        }
    }

    public void Off()
    {
        if (tr is not null)
        {
            tr.Lifetime = 0f;
            tr.Emitting = false;
        }
    }
}
