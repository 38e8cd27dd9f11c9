using Jetpack.Runtime.Storage;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Writes a picture as a PNG file: encoded in memory, then written as a whole by
/// <see cref="FileReplacer"/>, so a link left at the path (in the data folder, say) is replaced, not
/// written through, and a failed write leaves no half a picture.
/// </summary>
internal static class PngFile
{
    /// <summary>False with the reason when the picture cannot be encoded or written.</summary>
    public static unsafe bool TryWrite(Image image, string path, out string problem)
    {
        problem = "";
        var size = 0;
        byte* encoded;
        fixed (byte* fileType = ".png\0"u8)
        {
            encoded = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
        }

        if (encoded is null || size <= 0)
        {
            problem = "the picture could not be encoded";
            return false;
        }

        try
        {
            var bytes = new ReadOnlySpan<byte>(encoded, size).ToArray();
            FileReplacer.Replace(path, stream => stream.Write(bytes));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }
}
