namespace Jetpack.Tools.SoundGen.Synthesis;

/// <summary>
/// Xorshift noise source. Every sound seeds its own, so the output never depends on the process,
/// the machine or the order in which the sounds are built.
/// </summary>
public sealed class SeededRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public double NextSigned() => NextUnit() * 2.0 - 1.0;

    /// <summary>A value in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    /// <summary>A value in [low, high).</summary>
    public double Between(double low, double high) => low + (high - low) * NextUnit();
}
