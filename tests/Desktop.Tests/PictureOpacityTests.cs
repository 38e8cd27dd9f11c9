using Jetpack.Desktop.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Tests;

/// <summary>Which parts of a picture are drawn without blending (only those every pixel of which is opaque), and where a see-through one shows anything.</summary>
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

    [Theory]
    [InlineData(false, false, 150f, 125f)]
    [InlineData(true, false, 100f, 125f)]
    [InlineData(false, true, 150f, 100f)]
    [InlineData(true, true, 100f, 100f)]
    public void TheSeenPartLandsWhereTheDrawnPictureShowsIt(bool flipX, bool flipY, float left, float top)
    {
        // Texture pixels 15 to 20 and 25 to 30 of a part from (10, 20), 10 x 10, drawn 100 x 50 at (100, 100).
        var shown = ItemDrawer.ShownPart(new Rectangle(100f, 100f, 100f, 50f), new Rectangle(10f, 20f, 10f, 10f), new Rectangle(15f, 25f, 5f, 5f), flipX, flipY);

        Assert.Equal(new Rectangle(left, top, 50f, 25f), shown);
    }
}
