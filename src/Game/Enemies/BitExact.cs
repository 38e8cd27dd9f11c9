using System.Numerics;

namespace Jetpack.Game.Enemies;

/// <summary>Vectors compared bit for bit: -0 and +0 differ, as they do in a position or a turn written to an object.</summary>
internal static class BitExact
{
    public static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
