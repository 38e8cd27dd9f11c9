using System.Numerics;
using System.Runtime.InteropServices;

namespace Jetpack.Runtime;

/// <summary>
/// Values compared bit for bit, for caches that must give exactly what working the value out again
/// would: -0 and +0 differ, as they do in a turn or a matrix written to an object.
/// </summary>
public static class BitExact
{
    public static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    public static bool Same(in Matrix4x4 a, in Matrix4x4 b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in b)));
}
