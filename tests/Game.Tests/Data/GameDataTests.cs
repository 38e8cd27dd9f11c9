/*
 * Checks that a JSON file is laid over the defaults of PlayerProperties, and that a bad file
 * raises an error starting with its path. Each test writes its input through Write into a
 * temporary folder that Dispose deletes.
 */
using Jetpack.Game.Content;
using Jetpack.Game.Player;

namespace Jetpack.Game.Tests.Data;

public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder.
    /// </summary>
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"jetpack-gamedata-{Guid.NewGuid():N}")).FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFileOverlaysTheFieldsItNamesWithCommentsAndTrailingCommasAllowed()
    {
        var defaults = new PlayerProperties();
        var player = GameData.Load<PlayerProperties>(Write("player.json", """
            {
              // Tuned by hand.
              "speed": 7.5,
              "maxHealth": 4,
            }
            """));

        // The file leaves out jumpSpeed, so it must equal a fresh object's value, whatever that
        // default is.
        Assert.Equal((7.5f, 4, defaults.jumpSpeed), (player.speed, player.maxHealth, player.jumpSpeed));
    }

    /// <summary>
    /// The rows are a misspelt field, text where a number belongs, and an object without its
    /// closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{ "sped": 7.5 }""")]
    [InlineData("""{ "speed": "fast" }""")]
    [InlineData("""{ "speed": 7.5""")]
    public void AFileWithAnUnknownFieldAWrongValueOrBrokenTextIsAnErrorNamingIt(string text)
    {
        var path = Write("player.json", text);

        var error = Assert.Throws<InvalidDataException>(() => GameData.Load<PlayerProperties>(path));
        Assert.StartsWith(path, error.Message, StringComparison.Ordinal);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
