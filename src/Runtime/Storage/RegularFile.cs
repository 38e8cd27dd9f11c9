using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Storage;

/// <summary>
/// A small file read with care: only when it is a regular file (not a pipe that would hang the read,
/// not a device such as /dev/zero that never ends), only within a size cap, and, for content whose
/// files name other files (a map its tilesets, a tileset its picture), only when its real path, every
/// link followed, lies under the content folder's real path. Each refusal is an IOException saying why.
/// </summary>
public static partial class RegularFile
{
    /// <summary>The bytes of <paramref name="path"/> when it passes <see cref="Check"/>.</summary>
    public static byte[] Read(string path, int mostBytes, string? folder = null)
    {
        Check(path, mostBytes, folder);
        return BoundedRead.Bytes(path, mostBytes, $"The file {path}");
    }

    /// <summary>The text (UTF-8) of <paramref name="path"/> when it passes <see cref="Check"/>.</summary>
    public static string ReadText(string path, int mostBytes, string? folder = null) => Decode(Read(path, mostBytes, folder));

    /// <summary>
    /// <see cref="ReadText"/>'s text as UTF-8 bytes, for a reader that takes them: a file that is valid
    /// UTF-8 already is those bytes once its byte-order marks are cut off, so it is neither decoded nor
    /// encoded again.
    /// </summary>
    public static byte[] ReadUtf8(string path, int mostBytes, string? folder = null)
    {
        var bytes = Read(path, mostBytes, folder);
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            return System.Text.Encoding.UTF8.GetBytes(Decode(bytes));
        }

        var start = 0;
        while (bytes.AsSpan(start).StartsWith("\uFEFF"u8))
        {
            start += "\uFEFF"u8.Length;
        }

        return start == 0 ? bytes : bytes[start..];
    }

    private static string Decode(byte[] bytes) => new System.Text.UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');

    /// <summary>
    /// Throws IOException unless <paramref name="path"/> is a regular file of at most
    /// <paramref name="mostBytes"/>, and, when <paramref name="folder"/> is given, under its real path.
    /// </summary>
    public static void Check(string path, int mostBytes, string? folder = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        var real = RealPath(path) ?? throw new FileNotFoundException($"There is no file {path}.", path);
        if (folder is not null)
        {
            CheckUnder(path, real, folder);
        }

        if (!IsRegularFile(real))
        {
            throw new IOException($"{path} is not a regular file (a folder, a pipe or a device); only files are read.");
        }

        var length = new FileInfo(real).Length;
        if (length > mostBytes)
        {
            throw new IOException($"{path} is {length} bytes, more than the {mostBytes} bytes the game reads.");
        }
    }

    private static void CheckUnder(string path, string real, string folder)
    {
        var root = RealPath(folder) ?? throw new DirectoryNotFoundException($"The folder {folder} is not there.");
        var under = Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar;
        if (!real.StartsWith(under, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal))
        {
            throw new IOException($"{path} leads to {real}, outside the folder {root}; files are read only from there.");
        }
    }

    /// <summary>The path with every link resolved; null when there is nothing at it.</summary>
    private static string? RealPath(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var full = Path.GetFullPath(path);
            var info = new FileInfo(full);
            var target = info.LinkTarget is null ? null : info.ResolveLinkTarget(returnFinalTarget: true);
            return target?.FullName ?? (Path.Exists(full) ? full : null);
        }

        var resolved = Native.RealPath(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            Native.Free(resolved);
        }
    }

    /// <summary>On Linux the file's type from statx; elsewhere anything that is not a folder (pipes and devices live on Linux).</summary>
    private static bool IsRegularFile(string real)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(real);
        }

        Span<byte> status = stackalloc byte[StatxSize];
        const int AtCurrentFolder = -100;
        const uint TypeWanted = 0x1;
        if (Native.Statx(AtCurrentFolder, real, 0, TypeWanted, ref MemoryMarshal.GetReference(status)) != 0)
        {
            return false;
        }

        // struct statx keeps the same layout on every Linux architecture: stx_mode is the u16 at byte 28.
        var mode = BitConverter.ToUInt16(status[28..30]);
        const ushort TypeMask = 0xF000;
        const ushort RegularType = 0x8000;
        return (mode & TypeMask) == RegularType;
    }

    private const int StatxSize = 256;

    private static partial class Native
    {
        [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial IntPtr RealPath(string path, IntPtr resolved);

        [LibraryImport("libc", EntryPoint = "free")]
        internal static partial void Free(IntPtr pointer);

        [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int Statx(int folder, string path, int flags, uint mask, ref byte status);
    }
}
