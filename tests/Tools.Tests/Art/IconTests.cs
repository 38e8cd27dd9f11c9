using Jetpack.Tools.ArtGen;
using Jetpack.Tools.ArtGen.Art.Icons;

namespace Jetpack.Tools.Tests.Art;

public sealed class IconTests
{
    /// <summary>A desktop takes an icon by the size its folder names: a picture of another size is drawn blurred or not at all.</summary>
    [Fact]
    public void EveryIconIsTheSquareItsNameSaysAndShowsSomething()
    {
        Assert.Equal([16, 32, 48, 64, 128, 256], IconArt.Sizes);
        foreach (var size in IconArt.Sizes)
        {
            var image = PngImage.Read(GeneratedArt.Files[$"{ArtGenerator.IconFolder}{size}x{size}.png"]);

            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.True(image.IsOpaque(size / 2, size / 2), $"{size} px: the middle is empty");
        }
    }
}
