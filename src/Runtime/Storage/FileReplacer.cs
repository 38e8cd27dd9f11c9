using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Storage;

/// <summary>
/// Replaces a small file so that a process killed at any moment leaves either the old or the new
/// content, never a part: the bytes go to a temporary file beside it ("NAME.tmp"), are flushed to
/// disk, the temporary file is renamed over the old one, and the folder is flushed so the rename
/// itself is durable. A failed replacement throws IOException or UnauthorizedAccessException and
/// leaves the old file as it was.
/// </summary>
public static partial class FileReplacer
{
    public static void Replace(string path, Action<Stream> write) =>
        Replace(path, write, static p => new FileStream(p, FileMode.Create, FileAccess.Write, FileShare.None));

    /// <summary>As <see cref="Replace(string, Action{Stream})"/>, opening the temporary file with <paramref name="openForWrite"/> (tests fail it on purpose).</summary>
    public static void Replace(string path, Action<Stream> write, Func<string, Stream> openForWrite)
    {
        ArgumentNullException.ThrowIfNull(write);
        ArgumentNullException.ThrowIfNull(openForWrite);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var temporary = full + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = openForWrite(temporary))
            {
                write(stream);
                stream.Flush();
                if (stream is FileStream file)
                {
                    file.Flush(flushToDisk: true);
                }
            }

            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    /// <summary>
    /// Keeps a copy of a damaged file beside it as "NAME.damaged" (replacing an older copy). False
    /// with the reason when the copy cannot be made (a read-only folder, a folder of that name...).
    /// </summary>
    public static bool TrySetAside(string path, out string kept, out string problem)
    {
        kept = path + ".damaged";
        problem = "";
        try
        {
            File.Copy(path, kept, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder or a locked file of that name: the next replacement fails the same way and says so.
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
