namespace Jetpack.Game.Tests;

/// <summary>
/// Bytes allocated frame by frame, for tests of play that should allocate nothing. The thread's
/// allocation counter sometimes moves by part of an allocation block (up to 8 KB) in a frame that
/// made no object, when other tests run alongside; that falls on one frame of one stretch, while an
/// allocation of the game's own comes back in the same frame each time the same play is run. So a
/// test runs its stretch of play twice and counts what the same frame allocated both times.
/// </summary>
internal static class FrameAllocations
{
    /// <summary>The bytes <paramref name="frame"/> allocates on this thread.</summary>
    public static long Of(Action frame)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        frame();
        return GC.GetAllocatedBytesForCurrentThread() - start;
    }

    /// <summary>Frame by frame, what both stretches allocated in that frame.</summary>
    public static long InBoth(IReadOnlyList<long> first, IReadOnlyList<long> second)
    {
        long both = 0;
        for (var i = 0; i < Math.Min(first.Count, second.Count); i++)
        {
            both += Math.Min(first[i], second[i]);
        }

        return both;
    }
}
