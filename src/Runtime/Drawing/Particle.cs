using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>One live particle: world position and velocity (units, units per second) and its age in seconds.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
}
