using System.Globalization;
using Jetpack.Game.Showcase;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// The drawing calls the game records with --draw-calls, drawn again by the benchmark's bare window
/// program: the floor its window frames are measured against is only fair if it draws the same picture.
/// </summary>
[Collection(SharedDisplay.Name)]
public sealed class DrawCallsWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void TheBareProgramDrawsTheRecordedFramesAsTheGameDrewThem()
    {
        // The showcase has it all: sprites, a flashing silhouette, tiles, text, partly filled bars and a dial.
        var calls = folder.File("showcase.calls");
        var game = ProgramRun.Start(
            ["--scene", ShowcaseScenes.Showcase, "--frames", "20", "--mute", "--data-dir", folder.Path, "--draw-calls", calls, "--screenshot", folder.File("game.png")]);
        Assert.True(game.ExitCode == 0, $"Exit code {game.ExitCode}: {game.Error}");

        var bare = ProgramRun.StartBareWindow(["--draw-calls", calls, "--no-vsync", "--screenshot", folder.File("bare.png")]);
        Assert.True(bare.ExitCode == 0, $"Exit code {bare.ExitCode}: {bare.Error}");

        var (drawn, redrawn) = (PngImage.Read(folder.File("game.png")), PngImage.Read(folder.File("bare.png")));
        Assert.Equal((drawn.Width, drawn.Height), (redrawn.Width, redrawn.Height));
        var differing = 0;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                differing += drawn[x, y] == redrawn[x, y] ? 0 : 1;
            }
        }

        Assert.True(differing == 0, string.Create(CultureInfo.InvariantCulture, $"{differing} pixels differ between the game's last frame and the bare program's."));
    }
}
