using System.Diagnostics;
using System.Text.Json;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// Presses whose press and release reach the window within one frame (a quick click, a touchpad's
/// tap, a key tapped by a tool), sent with xdotool to the game's window on an X server of the test's own.
/// </summary>
public sealed class QuickPressWindowTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [XdotoolFact]
    public void AQuickClickOnPlayOpensTheLevelSelect() =>
        Assert.Equal("menuLevel", SceneAfter(["mousemove", "640", "410", "click", "1"]));

    [XdotoolFact]
    public void AQuickTapOfEnterPressesTheFocusedButton() =>
        Assert.Equal("menuLevel", SceneAfter(["key", "Return"]));

    /// <summary>Starts the main menu in a window, sends <paramref name="presses"/> once it is up, and returns the scene it ends in.</summary>
    private string SceneAfter(string[] presses)
    {
        using var server = new OwnXServer("-screen", "0", "1280x720x24");
        var display = new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["XAUTHORITY"] = null };
        var game = Task.Run(() => ProgramRun.Start(["--frames", "900", "--report", "--mute", "--data-dir", data.Path], display));

        // Waits for the window, then gives the menu time to take the keys: on a loaded machine the
        // window can take seconds to open. The run lasts about fifteen seconds.
        Xdotool(server.Display, ["search", "--sync", "--name", "Jetpack"]);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        Xdotool(server.Display, ["search", "--sync", "--name", "Jetpack", "windowfocus", "--sync"]);
        Xdotool(server.Display, presses);

        var run = game.GetAwaiter().GetResult();
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}: {run.Error}");
        using var report = JsonDocument.Parse(run.OutputLines[^1]);
        return report.RootElement.GetProperty("scene").GetString()!;
    }

    private static void Xdotool(string display, string[] arguments)
    {
        var info = new ProcessStartInfo(XdotoolFactAttribute.Program!) { UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)), "xdotool did not finish");
    }
}

/// <summary>A window test that needs its own X server and xdotool: skipped (not passed) without them.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (OwnXServer.Program is null || Program is null)
        {
            Skip = "Xvfb and xdotool are needed (apt-get install xvfb xdotool).";
        }
    }

    /// <summary>The xdotool program on the PATH, or null.</summary>
    public static string? Program =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(static dir => Path.Combine(dir, "xdotool"))
            .FirstOrDefault(File.Exists);
}
