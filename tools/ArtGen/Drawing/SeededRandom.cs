namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>A small xorshift generator, so scattered details (grass blades, stars, cracks) repeat exactly.</summary>
public sealed class SeededRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A whole number from 0 up to, not including, <paramref name="maxExclusive"/>.</summary>
    public int Next(int maxExclusive) => (int)(NextUInt() % (uint)maxExclusive);

    public int Next(int minInclusive, int maxExclusive) => minInclusive + Next(maxExclusive - minInclusive);

    public bool Chance(int percent) => Next(100) < percent;

    /// <summary>A value from 0 up to, not including, 1, in steps of 2^-32.</summary>
    public double NextDouble() => NextUInt() / 4294967296.0;
}
