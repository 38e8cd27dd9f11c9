using System.Text.Json;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>The advertising stand-in's card in a real window, during the level 1 death replay.</summary>
[Collection(SharedDisplay.Name)]
public sealed class AdvertisementCardWindowTests : IDisposable
{
    /// <summary>The replay's first death asks for the "video" placement in this frame of the game.</summary>
    private const int FirstDeathFrame = 1092;

    /// <summary>The card's backdrop colour.</summary>
    private static readonly (byte, byte, byte) Backdrop = (14, 12, 28);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void TheCardCoversTheWindowWhenTheDeathAsksForAnAdvertisement()
    {
        var shot = folder.File("card.png");
        var run = ProgramRun.Start(["--scene", "2", "--input", Replay, "--frames", FirstDeathFrame.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--mute", "--ads", "on", "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        var image = PngImage.Read(shot);
        Assert.Equal(Backdrop, Colour(image, 20, 700));
        Assert.Equal(Backdrop, Colour(image, 1260, 20));
        Assert.NotEqual(Backdrop, Colour(image, 640, 288));
    }

    /// <summary>Game time stands still under the card and a scripted run's card closes itself: the window plays the replay as the headless run does.</summary>
    [DisplayFact]
    public void TheReplayEndsInTheWindowAsItDoesWithoutOne()
    {
        var window = Report([]);
        var headless = Report(["--headless"]);

        Assert.Equal(headless.GetProperty("frames").GetInt64(), window.GetProperty("frames").GetInt64());
        Assert.Equal(headless.GetProperty("adsShown").ToString(), window.GetProperty("adsShown").ToString());
        Assert.True(window.GetProperty("GameOver").GetBoolean());
    }

    private static string Replay => ContentFolder.Locate().PathOf("replays/level1-death.txt");

    private static (byte, byte, byte) Colour(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }

    private JsonElement Report(string[] more)
    {
        var run = ProgramRun.Start(["--scene", "2", "--input", Replay, "--report", "--mute", "--ads", "on", "--data-dir", folder.Path, .. more]);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var report = JsonDocument.Parse(run.OutputLines[^1]);
        return report.RootElement.Clone();
    }
}
