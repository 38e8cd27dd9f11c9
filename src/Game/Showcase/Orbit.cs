using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Showcase;

/// <summary>Moves its object round a circle in game time, so a trail has something to follow.</summary>
public sealed class Orbit : Component
{
    /// <summary>World units.</summary>
    public Vector2 Centre { get; set; }

    public float Radius { get; set; } = 2f;

    /// <summary>Turns a second.</summary>
    public float TurnsPerSecond { get; set; } = 0.5f;

    protected override void OnFrame()
    {
        var angle = (float)(Time.Time * TurnsPerSecond * 2.0 * Math.PI);
        Owner.LocalPosition = new Vector3(Centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius), 0f);
    }
}
