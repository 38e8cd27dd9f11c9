using Jetpack.Runtime;

namespace Jetpack.Game.Records;

/// <summary>
/// The time of a whole run from level 1 to the ending: the levels' times added up while they are
/// finished one after another in order, starting from a finished level 1. Finishing another level
/// out of order breaks the run; a new level 1 starts it again.
/// </summary>
public sealed class RunTotal
{
    private int nextLevel;

    /// <summary>Frames of the levels finished so far in this run, or null with no run going.</summary>
    public long? Frames { get; private set; }

    /// <summary>The finished run's time, once the last level is finished in order; null before.</summary>
    public long? Finished { get; private set; }

    /// <summary>Whether the finished run beat the best run kept in the records.</summary>
    public bool FinishedIsNewBest { get; private set; }

    public static RunTotal Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Shared.Find<RunTotal>() ?? runtime.Shared.Register(new RunTotal());
    }

    /// <summary>Adds a finished level; the last level in order ends the run and keeps it in the records.</summary>
    public void Add(int level, long frames, int lastLevel, RecordBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        if (level == 1)
        {
            Frames = frames;
            Finished = null;
        }
        else if (Frames is { } sofar && level == nextLevel)
        {
            Frames = sofar + frames;
        }
        else
        {
            Frames = null;
            return;
        }

        nextLevel = level + 1;
        if (level == lastLevel)
        {
            Finished = Frames;
            FinishedIsNewBest = book.FinishRun(Frames.Value);
            Frames = null;
        }
    }
}
