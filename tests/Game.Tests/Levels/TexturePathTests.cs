using Jetpack.Game.Levels;

namespace Jetpack.Game.Tests.Levels;

public class TexturePathTests
{
    /// <summary>A tileset picture is known by its path from the game's content folder, whatever that folder is called.</summary>
    [Theory]
    [InlineData("/games/jetpack-data", "/games/jetpack-data/art/tiles.png", "art/tiles.png")]
    [InlineData("/home/me/content", "/home/me/content/art/tiles.png", "art/tiles.png")]
    [InlineData(null, "/srv/content/art/tiles.png", "art/tiles.png")]
    [InlineData("/games/other", "/srv/content/art/tiles.png", "art/tiles.png")]
    public void APictureIsNamedFromTheContentFolderWhateverItsName(string? contentRoot, string picture, string expected) =>
        Assert.Equal(expected, TexturePath.Of(picture, "/anywhere/levels/level1.tmj", contentRoot));
}
