namespace Jetpack.Game.Records;

/// <summary>
/// The par times of each level in frames, gold, silver and bronze. Gold is a good run of the replay
/// maker, rounded up to the next whole second; silver gives a quarter more, bronze sixty per cent more.
/// </summary>
public static class ParTimes
{
    // Gold times of levels 1 to 6, in frames.
    private static readonly int[] Gold = [2280, 3060, 3360, 3360, 3060, 3000];

    /// <summary>The gold time of level <paramref name="level"/> (1 to 6), or null for a scene without one.</summary>
    public static int? GoldOf(int level) => level >= 1 && level <= Gold.Length ? Gold[level - 1] : null;

    /// <summary>The medal a time earns in level <paramref name="level"/> (1 to 6).</summary>
    public static Medal MedalFor(int level, long frames)
    {
        if (GoldOf(level) is not { } gold)
        {
            return Medal.None;
        }

        if (frames <= gold)
        {
            return Medal.Gold;
        }

        if (frames <= gold * 5 / 4)
        {
            return Medal.Silver;
        }

        return frames <= gold * 8 / 5 ? Medal.Bronze : Medal.None;
    }
}
