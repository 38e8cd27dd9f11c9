namespace Jetpack.Runtime.Storage;

/// <summary>
/// Reads a whole file that is meant to be small, within a size cap: a file over it, or a device such
/// as /dev/zero that never ends, is an IOException naming the cap instead of all the memory there is.
/// </summary>
public static class BoundedRead
{
    /// <summary>The first size a stream that cannot say its length grows to.</summary>
    private const int GrowthStart = 81920;

    /// <summary>The bytes of <paramref name="path"/>; <paramref name="what"/> names the file in the error ("The input script").</summary>
    public static byte[] Bytes(string path, int mostBytes, string what)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        return Bytes(stream, mostBytes, what);
    }

    /// <summary>
    /// As <see cref="Bytes(string, int, string)"/>, from an open stream. A file says how long it is,
    /// so its bytes go straight into an array of that size; a stream that cannot say, or holds more
    /// than it said, grows the array up to the cap.
    /// </summary>
    public static byte[] Bytes(Stream stream, int mostBytes, string what)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var bytes = new byte[stream.CanSeek ? Math.Clamp(stream.Length - stream.Position, 0, mostBytes) : 0];
        var filled = 0;
        while (true)
        {
            if (filled == bytes.Length)
            {
                // Full: one more byte says whether the stream goes on past what it said.
                var next = stream.ReadByte();
                if (next < 0)
                {
                    return bytes;
                }

                if (filled == mostBytes)
                {
                    throw new IOException($"{what} is larger than {Size(mostBytes)}, more than the game reads.");
                }

                Array.Resize(ref bytes, (int)Math.Min(mostBytes, Math.Max(GrowthStart, 2L * bytes.Length)));
                bytes[filled++] = (byte)next;
            }

            var read = stream.Read(bytes, filled, bytes.Length - filled);
            if (read == 0)
            {
                return filled == bytes.Length ? bytes : bytes.AsSpan(0, filled).ToArray();
            }

            filled += read;
        }
    }

    private static string Size(int bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";
}
