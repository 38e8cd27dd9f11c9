/*
 * Runs the desktop program as a separate process with a screenshot path, then reads the PNG back
 * and compares its pixels with the colours and places in ShowcaseLayout. TakeShowcaseShot does the
 * run for both tests: one checks the scene as it opens, the other sends a scripted click and looks
 * only at the lamp. World positions pass through WorldToWindow before they are sampled, while
 * canvas positions are used as they are. Single pixels test flat areas, and counts over a
 * rectangle test letters, the button and sprites.
 */
using System.Numerics;
using Jetpack.Game.Showcase;
using Jetpack.Runtime.Drawing;
using static Jetpack.Game.Showcase.ShowcaseLayout;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// The real program in a real window (the display .ci/run provides), showing the showcase scene for
/// some frames and writing its last frame as a PNG; the pixels are checked where the scene draws.
/// The window is 1280 x 720, so canvas pixels are window pixels and a world unit is 32 of them.
/// </summary>
[Collection(SharedDisplay.Name)]
public sealed class ShowcaseWindowTests : IDisposable
{
    private const int Frames = 20;
    private const float WindowPixelsPerUnit = 32f;
    private static readonly Vector2 WindowCentre = new(640f, 360f);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayFact]
    public void TheShowcaseDrawsItsWorldAndCanvasInTheExpectedColours()
    {
        var shot = TakeShowcaseShot("showcase.png");

        // Checked first, since the positions sampled below assume this size.
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        AssertColour(Background, shot, WorldToWindow(new Vector2(-4f, 10.5f)));
        foreach (var (corner, colour) in Swatches)
        {
            // A swatch is placed by its lower-left corner in the world, so half its size added on
            // both axes gives its middle.
            AssertColour(colour, shot, WorldToWindow(corner + new Vector2(SwatchSize / 2f)));
        }

        AssertColour(PanelColour, shot, PanelCorner + new Vector2(360f, 580f));
        // Samples 5% of the bar's width on each side of the fill's end, so a bar too full or too
        // empty by more than that fails.
        AssertColour(HealthColour, shot, HealthCorner + (HealthSize * new Vector2(HealthFill - 0.05f, 0.5f)));
        AssertColour(HealthBack, shot, HealthCorner + (HealthSize * new Vector2(HealthFill + 0.05f, 0.5f)));
        // Canvas y grows downwards and this bar fills from the bottom, so its fill begins at 1 -
        // FuelFill and the filled side has the larger y.
        AssertColour(FuelColour, shot, FuelCorner + (FuelSize * new Vector2(0.5f, 1f - FuelFill + 0.05f)));
        AssertColour(FuelBack, shot, FuelCorner + (FuelSize * new Vector2(0.5f, 1f - FuelFill - 0.05f)));

        // Three quarters of a dial, clockwise from twelve: the top-left quarter is still empty.
        AssertColour(DialColour, shot, DialCorner + (DialSize * new Vector2(0.75f, 0.25f)));
        AssertColour(DialColour, shot, DialCorner + (DialSize * new Vector2(0.25f, 0.75f)));
        AssertColour(DialBack, shot, DialCorner + (DialSize * new Vector2(0.25f, 0.25f)));
        AssertColour(LampOff, shot, LampCorner + (LampSize / 2f));
        Assert.True(CountOf(new Color(255, 255, 255), shot, new Vector2(24f, 16f), new Vector2(700f, 40f)) > 200, "The title's white letters are missing.");
        Assert.True(CountOf(ButtonColour, shot, PlayButtonCorner, ButtonSize) > 4000, "The Play button is missing.");

        // The flashing sprite (16 x 24 texture pixels, feet on the ground) is a white silhouette.
        var flashCorner = WorldToWindow(new Vector2(FlashSpriteX - 0.5f, GroundTop + 1.5f));
        Assert.True(CountOf(new Color(255, 255, 255), shot, flashCorner, new Vector2(32f, 48f)) > 200, "The flashing sprite is not drawn white.");
        var idleCorner = WorldToWindow(new Vector2(-18.5f, GroundTop + 1.5f));
        // A missing sprite or a one-colour silhouette would show too few colours to pass.
        Assert.True(DistinctColours(shot, idleCorner, new Vector2(32f, 48f)) >= 6, "The standing sprite's picture is missing.");
    }

    [DisplayFact]
    public void AScriptedClickOnThePlayButtonSwitchesTheLampOn()
    {
        var button = PlayButtonCorner + (ButtonSize / 2f);
        // The pointer is put on the button before the press and stays there for the release, which
        // makes it a click.
        File.WriteAllText(folder.File("click.txt"), $"""
            2 pointer {button.X} {button.Y}
            3 pointer-down
            5 pointer-up
            """);

        var shot = TakeShowcaseShot("showcase-clicked.png", "--input", folder.File("click.txt"));

        AssertColour(LampOn, shot, LampCorner + (LampSize / 2f));
    }

    private PngImage TakeShowcaseShot(string name, params string[] more)
    {
        var path = folder.File(name);
        var run = ProgramRun.Start(
            ["--scene", ShowcaseScenes.Showcase, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", path, "--mute", "--data-dir", folder.Path, .. more]);
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        // Copied before any pixel is compared, so the picture is there to look at when a colour
        // check fails.
        KeepForLooking(path, name);
        return PngImage.Read(path);
    }

    /// <summary>A copy beside the test assembly outlives the temporary folder, for a person to look at.</summary>
    private static void KeepForLooking(string path, string name)
    {
        var kept = Path.Combine(AppContext.BaseDirectory, "window-test-screenshots");
        Directory.CreateDirectory(kept);
        File.Copy(path, Path.Combine(kept, name), overwrite: true);
    }

    /// <summary>
    /// World y grows upwards and window y downwards, hence the minus: (-4, 10.5) lands on (640 -
    /// 128, 360 - 336) = (512, 24).
    /// </summary>
    private static Vector2 WorldToWindow(Vector2 world) =>
        WindowCentre + (new Vector2(world.X, -world.Y) * WindowPixelsPerUnit);

    private static void AssertColour(Color expected, PngImage shot, Vector2 at)
    {
        // Fractions of a pixel are cut off, and alpha is left out of the comparison.
        var (r, g, b, _) = shot[(int)at.X, (int)at.Y];
        Assert.True(
            (r, g, b) == (expected.R, expected.G, expected.B),
            $"At window pixel ({(int)at.X}, {(int)at.Y}) expected ({expected.R}, {expected.G}, {expected.B}), found ({r}, {g}, {b}).");
    }

    private static int DistinctColours(PngImage shot, Vector2 corner, Vector2 size)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        for (var y = (int)corner.Y; y < (int)(corner.Y + size.Y); y++)
        {
            for (var x = (int)corner.X; x < (int)(corner.X + size.X); x++)
            {
                var (r, g, b, _) = shot[x, y];
                seen.Add((r, g, b));
            }
        }

        return seen.Count;
    }

    /// <summary>
    /// Only exact matches count, so the blended edge of a letter does not; the rectangle's right
    /// and bottom edges are excluded.
    /// </summary>
    private static int CountOf(Color colour, PngImage shot, Vector2 corner, Vector2 size)
    {
        var count = 0;
        for (var y = (int)corner.Y; y < (int)(corner.Y + size.Y); y++)
        {
            for (var x = (int)corner.X; x < (int)(corner.X + size.X); x++)
            {
                var (r, g, b, _) = shot[x, y];
                count += (r, g, b) == (colour.R, colour.G, colour.B) ? 1 : 0;
            }
        }

        return count;
    }
}
