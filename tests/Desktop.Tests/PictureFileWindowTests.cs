using System.Text.RegularExpressions;
using Jetpack.Game.Content;

namespace Jetpack.Desktop.Tests;

/// <summary>The pictures are decoded while the window opens; one that does not decode is still reported once and the game plays on.</summary>
[Collection(SharedDisplay.Name)]
public sealed class PictureFileWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void APictureThatDoesNotDecodeIsReportedOnceAndTheMenuStillShows()
    {
        var content = ContentWithBrokenPicture("button.png");
        var data = folder.File("data");
        var shot = folder.File("menu.png");

        var run = ProgramRun.Start(["--frames", "10", "--mute", "--content", content, "--data-dir", data, "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.True(File.Exists(shot), "The menu's last frame was not written.");
        var log = File.ReadAllText(Path.Combine(data, "jetpack.log"));
        Assert.Single(Regex.Matches(log, "Texture art/button.png could not be loaded"));
    }

    /// <summary>The game's content with its own art folder, in which one picture is cut short after its header; the rest are links to the real files.</summary>
    private string ContentWithBrokenPicture(string broken)
    {
        var real = ContentFolder.Locate().Root;
        var content = folder.File("content");
        var art = Directory.CreateDirectory(Path.Combine(content, "art")).FullName;
        foreach (var sub in Directory.GetDirectories(real).Where(d => Path.GetFileName(d) != "art"))
        {
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(sub)), sub);
        }

        foreach (var file in Directory.GetFiles(Path.Combine(real, "art")).Where(f => Path.GetFileName(f) != broken))
        {
            File.CreateSymbolicLink(Path.Combine(art, Path.GetFileName(file)), file);
        }

        File.WriteAllBytes(Path.Combine(art, broken), File.ReadAllBytes(Path.Combine(real, "art", broken))[..64]);
        return content;
    }
}
