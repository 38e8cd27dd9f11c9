using Jetpack.Desktop.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Tests;

/// <summary>Which parts of a picture are drawn without blending: only those every pixel of which is opaque.</summary>
public sealed class PictureOpacityTests
{
    [Theory]
    [InlineData(0f, 0f, 4f, 4f, true)]
    [InlineData(4f, 0f, 4f, 4f, false)] // holds the one see-through pixel at (5, 2)
    [InlineData(5f, 2f, 1f, 1f, false)]
    [InlineData(6f, 0f, 2f, 8f, true)]
    [InlineData(0.5f, 1.5f, 5f, 1f, false)] // between pixels: every pixel it touches counts, (5, 2) included
    [InlineData(6f, 6f, 4f, 4f, false)] // reaches outside the picture
    [InlineData(0f, 0f, 0f, 4f, false)] // empty
    public void APartIsOpaqueWhenEveryPixelItCoversIs(float x, float y, float width, float height, bool opaque)
    {
        var opacity = new PictureOpacity();
        var image = Raylib.GenImageColor(8, 8, Color.Red);
        Raylib.ImageDrawPixel(ref image, 5, 2, new Color(255, 0, 0, 254));
        opacity.Keep(3, image);
        Raylib.UnloadImage(image);

        Assert.Equal(opaque, opacity.IsOpaque(3, new Rectangle(x, y, width, height)));
        Assert.False(opacity.IsOpaque(4, new Rectangle(0f, 0f, 4f, 4f)));
    }
}
