using Jetpack.Runtime;

namespace Jetpack.Game.Records;

/// <summary>
/// The player's records, one per level, and the best whole run from level 1 to the ending, kept in
/// the records file across runs (see <see cref="RecordsFile"/>). One book a run: made at its first
/// use from the host's records file, or in memory when the host keeps none.
/// </summary>
public sealed class RecordBook
{
    private readonly Dictionary<int, LevelRecord> levels;
    private readonly RecordsFile? file;

    private RecordBook(RecordsFile? file, Dictionary<int, LevelRecord> levels, long? bestRunFrames)
    {
        this.file = file;
        this.levels = levels;
        BestRunFrames = bestRunFrames;
    }

    /// <summary>The fastest run from the start of level 1 to the dragon's defeat, in frames; null before one.</summary>
    public long? BestRunFrames { get; private set; }

    /// <summary>The level last finished in this run and its time, for the exit report; null before one.</summary>
    public (int Level, long Frames)? LastFinished { get; private set; }

    /// <summary>The run's book, made from the host's records file at the first call.</summary>
    public static RecordBook Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Shared.Find<RecordBook>() is { } book)
        {
            return book;
        }

        var file = runtime.Host.RecordsFile is { } path ? new RecordsFile(path, runtime.Log) : null;
        var (levels, bestRun) = file?.Read() ?? ([], null);
        return runtime.Shared.Register(new RecordBook(file, levels, bestRun));
    }

    public LevelRecord? Find(int level) => levels.GetValueOrDefault(level);

    /// <summary>
    /// Records a finished visit of <paramref name="level"/>: its time, its crystals out of the
    /// level's total, and its path, which becomes the ghost when the time is a new best. True for a new best.
    /// </summary>
    public bool Finish(int level, long frames, int crystals, int crystalTotal, GhostTrack path)
    {
        var record = RecordOf(level);
        var newBest = record.BestFrames is not { } best || frames < best;
        record.Finished = true;
        if (newBest)
        {
            record.BestFrames = frames;
            record.Ghost = path;
        }

        KeepCrystalsIn(record, crystals, crystalTotal);
        LastFinished = (level, frames);
        Save();
        return newBest;
    }

    /// <summary>Keeps the crystals of a visit that ended without finishing, when they beat the record.</summary>
    public void KeepCrystals(int level, int crystals, int crystalTotal)
    {
        var record = RecordOf(level);
        if (crystals > record.BestCrystals || crystalTotal != record.CrystalTotal)
        {
            KeepCrystalsIn(record, crystals, crystalTotal);
            Save();
        }
    }

    /// <summary>Records a whole run's time; true for a new best.</summary>
    public bool FinishRun(long frames)
    {
        if (BestRunFrames is { } best && best <= frames)
        {
            return false;
        }

        BestRunFrames = frames;
        Save();
        return true;
    }

    private static void KeepCrystalsIn(LevelRecord record, int crystals, int crystalTotal)
    {
        // A level rebuilt with fewer crystals cannot keep a best above its total.
        record.CrystalTotal = crystalTotal;
        record.BestCrystals = Math.Min(Math.Max(record.BestCrystals, crystals), crystalTotal);
    }

    private LevelRecord RecordOf(int level)
    {
        if (!levels.TryGetValue(level, out var record))
        {
            record = new LevelRecord();
            levels.Add(level, record);
        }

        return record;
    }

    private void Save() => file?.Write(levels, BestRunFrames);
}
