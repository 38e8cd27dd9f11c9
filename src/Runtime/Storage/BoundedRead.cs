namespace Jetpack.Runtime.Storage;

/// <summary>
/// Reads a whole file that is meant to be small, within a size cap: a file over it, or a device such
/// as /dev/zero that never ends, is an IOException naming the cap instead of all the memory there is.
/// </summary>
public static class BoundedRead
{
    /// <summary>The bytes of <paramref name="path"/>; <paramref name="what"/> names the file in the error ("The input script").</summary>
    public static byte[] Bytes(string path, int mostBytes, string what)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        return Bytes(stream, mostBytes, what);
    }

    /// <summary>As <see cref="Bytes(string, int, string)"/>, from an open stream.</summary>
    public static byte[] Bytes(Stream stream, int mostBytes, string what)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, mostBytes + 1L - kept.Length))) > 0)
        {
            kept.Write(buffer, 0, read);
            if (kept.Length > mostBytes)
            {
                throw new IOException($"{what} is larger than {Size(mostBytes)}, more than the game reads.");
            }
        }

        return kept.ToArray();
    }

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
