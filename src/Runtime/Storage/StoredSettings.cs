using System.Text.Json;
using System.Text.Json.Serialization;
using Jetpack.Runtime.Text;

namespace Jetpack.Runtime.Storage;

/// <summary>
/// Integers by key, kept in one JSON file. Every write replaces the file atomically (see
/// <see cref="FileReplacer"/>), so a process that dies mid-write leaves the previous values. Each
/// entry is read on its own: one that is not a whole number is logged and skipped. A file that is not
/// a JSON object at all reads as empty and is kept beside under another name (earlier copies stay); when it cannot be read at all or cannot
/// be kept, the values live in memory for this run and the file is left alone. A write that fails is
/// logged and the game goes on. Without a file path the values live in memory only.
/// </summary>
public sealed partial class StoredSettings
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly RuntimeLog log;
    private readonly Func<string, Stream>? openForWrite;
    private string? path;

    public StoredSettings(string? path, RuntimeLog log)
        : this(path, log, null)
    {
    }

    internal StoredSettings(string? path, RuntimeLog log, Func<string, Stream>? openForWrite)
    {
        this.path = path;
        this.log = log;
        this.openForWrite = openForWrite;
        if (path is not null)
        {
            Read(path);
        }
    }

    public static StoredSettings InMemory() => new(null, new RuntimeLog());

    /// <summary>The stored integer, or 0 when the key is absent.</summary>
    public int ReadNumber(string key) => values.GetValueOrDefault(key);

    public bool Holds(string key) => values.ContainsKey(key);

    public void WriteNumber(string key, int value)
    {
        values[key] = value;
        Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    private void Read(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepInMemory($"Stored settings in {file} cannot be read ({e.Message}); progress starts at 0 and is kept in memory for this run, the file is left as it is.");
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException($"the file holds {document.RootElement.ValueKind}, not an object of named numbers");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                ReadEntry(file, entry);
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            SetAside(file, e);
        }
    }

    /// <summary>
    /// One entry: a whole number that fits the game's integers is taken, anything else (text, a
    /// fraction, a number too large) is logged and skipped, and the other entries are kept.
    /// </summary>
    private void ReadEntry(string file, JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number))
        {
            values[entry.Name] = number;
        }
        else
        {
            log.Warn($"Stored settings in {file}: the entry \"{PrintableText.Excerpt(entry.Name)}\" is {PrintableText.Excerpt(entry.Value.GetRawText())}, not a whole number from {int.MinValue} to {int.MaxValue}; it is skipped, the other entries are kept.");
        }
    }

    private void SetAside(string file, JsonException damage)
    {
        if (FileReplacer.TrySetAside(file, out var kept, out var problem))
        {
            log.Warn($"Stored settings in {file} could not be read ({damage.GetType().Name}: {PrintableText.JsonError(damage)}); starting empty, the old file is kept as {kept}.");
        }
        else
        {
            KeepInMemory($"Stored settings in {file} are damaged ({damage.GetType().Name}) and cannot be kept aside as {kept} ({problem}); progress starts at 0 and is kept in memory for this run, the file is left as it is.");
        }
    }

    /// <summary>From here on nothing is written: the file on disk may be the only copy of the player's progress.</summary>
    private void KeepInMemory(string line)
    {
        path = null;
        log.Warn(line);
    }

    private void Save()
    {
        if (path is null)
        {
            return;
        }

        try
        {
            void Write(Stream stream) => JsonSerializer.Serialize(stream, values, SettingsJson.Default.DictionaryStringInt32);
            if (openForWrite is null)
            {
                FileReplacer.Replace(path, Write);
            }
            else
            {
                FileReplacer.Replace(path, Write, openForWrite);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Stored settings could not be written to {path} ({e.Message}); the previous file is unchanged.");
        }
    }

    /// <summary>The file's reader and writer, made at build time: no reflection at start.</summary>
    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, int>))]
    private sealed partial class SettingsJson : JsonSerializerContext;
}
