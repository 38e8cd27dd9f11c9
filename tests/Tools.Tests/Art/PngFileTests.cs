/*
 * Reads each generated PNG and checks that its pixels are either fully transparent or fully opaque
 * in a palette colour, and that the palette itself has no duplicates.
 */
using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.Tests.Art;

public sealed class PngFileTests
{
    private static readonly HashSet<(byte R, byte G, byte B)> PaletteColours = [.. Palette.All.Select(c => (c.R, c.G, c.B))];

    /// <summary>Signature, chunk CRCs, header and the inflated size are checked by the strict reader itself.</summary>
    [Theory]
    [MemberData(nameof(GeneratedArt.PngPaths), MemberType = typeof(GeneratedArt))]
    public void EveryPngIsWellFormedAndPaintedOnlyInPaletteColours(string path)
    {
        var image = PngImage.Read(GeneratedArt.Files[path]);

        var strays = new List<string>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var alpha = image.Rgba[i + 3];
            var colour = (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2]);
            // The colour of a fully transparent pixel is ignored, as it cannot be seen.
            if ((alpha != 0 && alpha != 255) || (alpha == 255 && !PaletteColours.Contains(colour)))
            {
                // i / 4 is the pixel's index: in an image 8 wide, i = 40 is pixel 10, reported as
                // (2, 1).
                strays.Add($"({i / 4 % image.Width}, {i / 4 / image.Width})");
            }
        }

        Assert.True(strays.Count == 0, $"{path}: pixels off the palette or half transparent at " + string.Join(" ", strays.Take(10)));
    }

    [Fact]
    public void ThePaletteHasNoColourTwiceAndStaysWithin48()
    {
        // The set drops repeated colours, so equal counts mean that no red, green and blue triple
        // occurs twice.
        Assert.Equal(Palette.All.Count, PaletteColours.Count);
        Assert.InRange(Palette.All.Count, 32, 48);
    }
}
