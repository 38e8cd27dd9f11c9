using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Jetpack.Runtime.Physics;

/// <summary>The physics library has its own vector type; these convert at the border.</summary>
internal static class AetherVectors
{
    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);
}
