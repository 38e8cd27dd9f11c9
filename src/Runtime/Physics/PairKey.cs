namespace Jetpack.Runtime.Physics;

/// <summary>
/// An unordered pair of shapes as a dictionary key. Shape ids are small neighbouring numbers, so the
/// hash mixes them; a plain xor of the two would pile whole levels onto a few buckets.
/// </summary>
internal readonly record struct PairKey(int Low, int High)
{
    public static PairKey Of(ShapeEntry a, ShapeEntry b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);

    public override int GetHashCode() => (int)((((ulong)(uint)Low << 32) | (uint)High) * 0x9E3779B97F4A7C15UL >> 32);
}
