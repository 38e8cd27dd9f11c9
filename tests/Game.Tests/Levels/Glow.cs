/*
 * Holds a float for map properties like Lamp/Glow.radius to address.
 */
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Levels;

public sealed class Glow : Component
{
    public float radius;
}
