using Jetpack.Runtime.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The picture files of the game's textures, decoded into memory on a worker thread while the window
/// opens, so that the first frame only hands them to the GPU. A file that is missing or does not
/// decode is left out: the texture cache then loads it itself, which reports it. The textures are
/// those registered when the game was prepared; any registered later are loaded by the cache.
/// </summary>
internal sealed class DecodedPictures : IDisposable
{
    private readonly Task<Image?[]> decoding;

    private DecodedPictures(Task<Image?[]> decoding) => this.decoding = decoding;

    /// <summary>Starts decoding the files of <paramref name="textures"/>, asked for on the worker thread (so it may wait for the game's preparation).</summary>
    public static DecodedPictures Start(string? contentRoot, Func<IReadOnlyList<Texture>> textures) =>
        new(Task.Run(() => Decode(contentRoot, textures())));

    /// <summary>The decoded picture of the texture at <paramref name="index"/>, now the caller's to unload; null when there is none.</summary>
    public Image? Take(int index)
    {
        var images = Decoded();
        if (index >= images.Length || images[index] is not { } image)
        {
            return null;
        }

        images[index] = null;
        return image;
    }

    public void Dispose()
    {
        var images = Decoded();
        for (var i = 0; i < images.Length; i++)
        {
            if (images[i] is { } image)
            {
                Raylib.UnloadImage(image);
                images[i] = null;
            }
        }
    }

    /// <summary>The decoded pictures, once decoding is over; none when the game's preparation failed (which the game reports itself).</summary>
    private Image?[] Decoded()
    {
        Task.WaitAny(decoding);
        return decoding.IsCompletedSuccessfully ? decoding.Result : [];
    }

    private static Image?[] Decode(string? contentRoot, IReadOnlyList<Texture> textures)
    {
        var images = new Image?[textures.Count];
        if (contentRoot is null)
        {
            return images;
        }

        for (var i = 0; i < images.Length; i++)
        {
            var file = Path.Combine(contentRoot, textures[i].Path);
            if (File.Exists(file) && Raylib.LoadImage(file) is var image && Raylib.IsImageValid(image))
            {
                images[i] = image;
            }
        }

        return images;
    }
}
