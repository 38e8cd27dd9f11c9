using System.Runtime.InteropServices;
using System.Text.Json;

namespace Jetpack.Runtime.Storage;

/// <summary>
/// Integers by key, kept in one JSON file. Every write replaces the file atomically (a temporary file
/// in the same folder, flushed to disk, renamed over the old one, the folder flushed), so a process
/// that dies mid-write leaves the previous values. A damaged file reads as empty and is kept beside
/// under another name. Without a file path the values live in memory only.
/// </summary>
public sealed partial class StoredSettings
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly RuntimeLog log;
    private readonly Func<string, Stream> openForWrite;

    public StoredSettings(string? path, RuntimeLog log)
        : this(path, log, static p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.None))
    {
    }

    internal StoredSettings(string? path, RuntimeLog log, Func<string, Stream> openForWrite)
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
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(file));
            foreach (var (key, value) in stored ?? [])
            {
                values[key] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            var kept = file + ".damaged";
            File.Copy(file, kept, overwrite: true);
            log.Warn($"Stored settings in {file} could not be read ({e.GetType().Name}); starting empty, the old file is kept as {kept}.");
        }
    }

    private void Save()
    {
        if (path is null)
        {
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = openForWrite(temporary))
            {
                JsonSerializer.Serialize(stream, values, JsonOptions);
                stream.Flush();
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
            }

            File.Move(temporary, path, overwrite: true);
            FlushFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            log.Warn($"Stored settings could not be written to {path} ({e.Message}); the previous file is unchanged.");
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (IOException)
        {
            // Nothing more to do: the next write replaces the leftover.
        }
    }

    /// <summary>Makes the rename itself durable: on Linux and macOS the folder's entry must be flushed too.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var fd = NativeFile.Open(folder, 0);
        if (fd < 0)
        {
            return;
        }

        _ = NativeFile.Fsync(fd);
        _ = NativeFile.Close(fd);
    }

    private static partial class NativeFile
    {
        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync")]
        internal static partial int Fsync(int fd);

        [LibraryImport("libc", EntryPoint = "close")]
        internal static partial int Close(int fd);
    }
}
