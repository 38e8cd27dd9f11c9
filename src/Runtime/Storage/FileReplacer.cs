using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Storage;

/// <summary>
/// Replaces a small file so that a process killed at any moment leaves either the old or the new
/// content, never a part: the bytes go to a temporary file beside it ("NAME.tmp"), are flushed to
/// disk, the temporary file is renamed over the old one, and the folder is flushed so the rename
/// itself is durable. Neither the temporary file nor the file itself is written through a link left
/// in its place (see <see cref="NewFile"/>; the rename replaces a link, not what it leads to). A failed replacement throws IOException or UnauthorizedAccessException and
/// leaves the old file as it was.
/// </summary>
public static partial class FileReplacer
{
    public static void Replace(string path, Action<Stream> write) =>
        Replace(path, write, NewFile.Create);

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
    /// Keeps a copy of a damaged file beside it: "NAME.damaged", or "NAME.damaged.2", ".3" ... when
    /// earlier copies are there, which are never overwritten (one of them may hold the only copy of a
    /// player's progress). False with the reason when the copy cannot be made (a read-only folder, a
    /// full disk, every one of the <see cref="MostSetAsideCopies"/> names taken...).
    /// </summary>
    public static bool TrySetAside(string path, out string kept, out string problem)
    {
        problem = "";
        for (var copy = 1; copy <= MostSetAsideCopies; copy++)
        {
            kept = copy == 1 ? path + ".damaged" : $"{path}.damaged.{copy}";
            if (IsTaken(kept))
            {
                continue;
            }

            try
            {
                // Not overwriting: a copy made in the meantime, or a link put there, fails the copy.
                File.Copy(path, kept, overwrite: false);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return false;
            }
        }

        kept = path + ".damaged";
        problem = $"{MostSetAsideCopies} damaged copies are kept already";
        return false;
    }

    /// <summary>How many damaged copies of one file are kept at most.</summary>
    public const int MostSetAsideCopies = 100;

    /// <summary>Whether anything is at the path: a file, a folder, or a link even when it leads nowhere.</summary>
    private static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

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
