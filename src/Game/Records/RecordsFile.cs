/*
 * Loads the player's level records and best whole run from a JSON file and writes them back in
 * full. Read turns the file into a dictionary and a run time, which the record book then owns and
 * hands to Write after each change. Read comes first, because it also decides whether the file may
 * be written: a failure there that leaves the old file in place clears the writable flag, and
 * Write then does nothing. Damage inside one level's entry costs that entry, while damage to the
 * outer structure empties the whole result.
 */
using System.Globalization;
using System.Text.Json;
using Jetpack.Runtime;
using Jetpack.Runtime.Storage;

namespace Jetpack.Game.Records;

/// <summary>
/// records.json in the data folder: each level's record by its number, and the best whole run.
/// <code>
/// { "levels": { "1": { "bestFrames": 2712, "bestCrystals": 12, "crystalTotal": 21, "finished": true, "ghost": "..." } },
///   "bestRunFrames": 40210 }
/// </code>
/// Written whole at every change like the stored settings (a temporary file, flushed, renamed over).
/// Each level's entry is read on its own: a bad one is logged and skipped, the others kept. A file
/// that is not a records file at all is set aside with one log line and play goes on with empty
/// records; one that cannot be read is left alone, and the run keeps its records in memory.
/// </summary>
public sealed class RecordsFile
{
    /// <summary>Six ghosts of half an hour each fit well under this.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The reader and the writer share these names. Changing one makes entries in existing files
    /// read as missing, not as an error.
    /// </summary>
    private const string LevelsProperty = "levels";
    private const string BestRunProperty = "bestRunFrames";
    private const string BestFramesProperty = "bestFrames";
    private const string BestCrystalsProperty = "bestCrystals";
    private const string CrystalTotalProperty = "crystalTotal";
    private const string FinishedProperty = "finished";
    private const string GhostProperty = "ghost";

    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    private readonly string path;
    private readonly RuntimeLog log;
    /// <summary>
    /// Cleared by Read and never set again on this instance. Without it, the next save would
    /// replace a file whose records were never loaded.
    /// </summary>
    private bool writable = true;
    /// <summary>
    /// Saves happen after many changes, so only the first failure is logged. Later writes are still
    /// tried.
    /// </summary>
    private bool warnedOfWrite;

    public RecordsFile(string path, RuntimeLog log)
    {
        this.path = path;
        this.log = log;
    }

    public (Dictionary<int, LevelRecord> Levels, long? BestRunFrames) Read()
    {
        if (!File.Exists(path))
        {
            // A missing file leaves writing enabled, so the first save creates it.
            return ([], null);
        }

        byte[] bytes;
        try
        {
            bytes = ReadCapped();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warn($"Records: {path} cannot be read ({e.Message}); this run keeps its records in memory and leaves the file alone.");
            return ([], null);
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("it is not a JSON object");
            }

            // Both values are built before the document is disposed, and they hold plain numbers,
            // strings and decoded tracks, never elements of the document.
            return (ReadLevels(document.RootElement), ReadBestRun(document.RootElement));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            SetAside(e.Message);
            return ([], null);
        }
    }

    public void Write(IReadOnlyDictionary<int, LevelRecord> levels, long? bestRunFrames)
    {
        if (!writable)
        {
            return;
        }

        try
        {
            FileReplacer.Replace(path, stream =>
            {
                // Disposing the writer at the end of the callback flushes its buffered JSON into
                // the stream.
                using var writer = new Utf8JsonWriter(stream, WriteOptions);
                WriteBook(writer, levels, bestRunFrames);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!warnedOfWrite)
            {
                warnedOfWrite = true;
                log.Warn($"Records: {path} could not be written ({e.Message}); the records stay in memory for this run.");
            }
        }
    }

    private byte[] ReadCapped()
    {
        // Type and size are checked before any content is loaded. Both refusals throw IOException,
        // which Read treats as unreadable, so the file stays where it is and is not set aside as
        // damaged.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
        {
            throw new IOException("it is not a regular file");
        }

        if (info.Length > MaxBytes)
        {
            throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MB");
        }

        return File.ReadAllBytes(path);
    }

    private Dictionary<int, LevelRecord> ReadLevels(JsonElement root)
    {
        var levels = new Dictionary<int, LevelRecord>();
        if (!root.TryGetProperty(LevelsProperty, out var entries))
        {
            return levels;
        }

        if (entries.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"\"{LevelsProperty}\" is not an object");
        }

        foreach (var entry in entries.EnumerateObject())
        {
            // NumberStyles.None takes digits only, so "+1", "-1" and " 1" are refused, as is "0"
            // by the range check.
            if (!int.TryParse(entry.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
            {
                log.Warn($"Records: the entry \"{Excerpt(entry.Name)}\" is not a level number; it is skipped.");
                continue;
            }

            try
            {
                // The indexer lets a repeated level replace the earlier one: "1" and "01" both
                // give key 1, and the later readable entry wins. Add would throw an exception that
                // is not caught here.
                levels[level] = ReadRecord(entry.Value);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException)
            {
                // InvalidOperationException comes from JsonElement when a value has the wrong
                // kind, such as text where a number belongs. The record is stored only once
                // complete, so one bad field, the ghost included, drops the level's whole entry.
                log.Warn($"Records: level {level}'s record is skipped ({e.Message}).");
            }
        }

        return levels;
    }

    private long? ReadBestRun(JsonElement root)
    {
        if (!root.TryGetProperty(BestRunProperty, out var value))
        {
            return null;
        }

        // The kind is tested first because TryGetInt64 throws on a non-number, and Read does not
        // catch that exception. A fraction such as 2.5 merely returns false and is logged below.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var frames) && frames > 0)
        {
            return frames;
        }

        log.Warn($"Records: \"{BestRunProperty}\" is not a positive whole number; it is skipped.");
        return null;
    }

    private static LevelRecord ReadRecord(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("it is not an object");
        }

        var record = new LevelRecord();
        if (entry.TryGetProperty(BestFramesProperty, out var best) && best.ValueKind != JsonValueKind.Null)
        {
            record.BestFrames = best.TryGetInt64(out var frames) && frames > 0 ? frames : throw new FormatException($"\"{BestFramesProperty}\" is not a positive whole number");
        }

        record.CrystalTotal = Count(entry, CrystalTotalProperty);
        // Needs the total read just before. A best of 30 with a total of 21 becomes 21, and a
        // missing total counts as 0, which brings the best to 0 too.
        record.BestCrystals = Math.Min(Count(entry, BestCrystalsProperty), record.CrystalTotal);
        record.Finished = entry.TryGetProperty(FinishedProperty, out var finished) && finished.GetBoolean();
        if (entry.TryGetProperty(GhostProperty, out var ghost) && ghost.ValueKind != JsonValueKind.Null)
        {
            record.Ghost = GhostTrack.Decode(ghost.GetString() ?? "");
        }

        return record;
    }

    private static int Count(JsonElement entry, string name)
    {
        if (!entry.TryGetProperty(name, out var value))
        {
            return 0;
        }

        return value.TryGetInt32(out var count) && count >= 0 ? count : throw new FormatException($"\"{name}\" is not a whole number of 0 or more");
    }

    private static void WriteBook(Utf8JsonWriter writer, IReadOnlyDictionary<int, LevelRecord> levels, long? bestRunFrames)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(LevelsProperty);
        // Sorting by level keeps the order in the file independent of the order in which levels
        // were played.
        foreach (var (level, record) in levels.OrderBy(pair => pair.Key))
        {
            writer.WriteStartObject(level.ToString(CultureInfo.InvariantCulture));
            // Null values are left out, and the reader turns a missing property back into null. A
            // level visited but not finished has crystals and no time.
            if (record.BestFrames is { } frames)
            {
                writer.WriteNumber(BestFramesProperty, frames);
            }

            writer.WriteNumber(BestCrystalsProperty, record.BestCrystals);
            writer.WriteNumber(CrystalTotalProperty, record.CrystalTotal);
            writer.WriteBoolean(FinishedProperty, record.Finished);
            if (record.Ghost is { } ghost)
            {
                // The track caches its encoded text, so saving again does not compress an
                // unchanged ghost.
                writer.WriteString(GhostProperty, ghost.Encode());
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        if (bestRunFrames is { } run)
        {
            writer.WriteNumber(BestRunProperty, run);
        }

        writer.WriteEndObject();
    }

    private void SetAside(string reason)
    {
        // Once the damaged file is moved away, writing stays enabled and the next save starts a
        // new one. If the move fails, writing is turned off so the damaged file is not
        // overwritten.
        if (FileReplacer.TrySetAside(path, out var kept, out var problem))
        {
            log.Warn($"Records: {path} is damaged ({reason}); it is kept as {kept} and the records start empty.");
        }
        else
        {
            writable = false;
            log.Warn($"Records: {path} is damaged ({reason}) and cannot be set aside ({problem}); this run keeps its records in memory.");
        }
    }

    private static string Excerpt(string text) => text.Length <= 24 ? text : text[..24] + "...";
}
