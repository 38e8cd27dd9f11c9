using System.Numerics;
using Jetpack.Desktop.Platform;
using Raylib_cs;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// The program's window: 1280 x 720, resizable, high-DPI aware, vsync unless told otherwise, and
/// borderless fullscreen at the desktop's resolution (no display-mode switch) on F11 or from the start.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Jetpack Crystals";
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    private GameWindow()
    {
    }

    /// <summary>The window's size in screen pixels (the pointer's and the layout's units).</summary>
    public static Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Opens the window, or returns null with the reason when there is no OpenGL to draw with.</summary>
    public static GameWindow? Open(bool vsync, bool fullscreen, LogSink sink, out string problem)
    {
        problem = "";
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // A failing start prints several library lines; they belong in the log file, the user gets one.
        sink.FileOnly = true;
        try
        {
            RaylibLogBridge.Attach(sink.Log);
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        }
        catch (DllNotFoundException e)
        {
            problem = $"the window library could not be loaded ({e.Message})";
            return null;
        }
        finally
        {
            sink.FileOnly = false;
        }

        if (!Raylib.IsWindowReady())
        {
            problem = "no OpenGL context could be made (details in the log file)";
            return null;
        }

        // Escape is the game's pause key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return new GameWindow();
    }

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Gives the window the game's icon (content/icons), which the task bar and the window switcher
    /// show; without the file the system's default icon stays, with one log line.
    /// </summary>
    public static void ShowIcon(string? contentRoot, Runtime.RuntimeLog log)
    {
        var file = contentRoot is null ? null : Path.Combine(contentRoot, "icons", "64x64.png");
        var image = file is not null && File.Exists(file) ? Raylib.LoadImage(file) : default;
        if (!Raylib.IsImageValid(image))
        {
            log.Write($"The window's icon {file ?? "(no content folder)"} could not be loaded; the system's default icon shows.");
            return;
        }

        // The window system takes icons as 8-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Keeps a live game at the display's refresh rate (60 a second when the display does not say)
    /// where the driver ignores the vsync hint, as software OpenGL and some drivers' settings do:
    /// without it the loop runs flat out, and a fixed-step recording would play many times too fast.
    /// </summary>
    public static void KeepToTheRefreshRate()
    {
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
    }

    /// <summary>True while the window is borderless over the whole screen (F11 or the settings panel's switch).</summary>
    public static bool IsFullscreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Dispose() => Raylib.CloseWindow();
}
