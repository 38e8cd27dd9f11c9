using System.Diagnostics;
using System.Numerics;
using Jetpack.Desktop.Ads;
using Jetpack.Desktop.Audio;
using Jetpack.Desktop.Drawing;
using Jetpack.Desktop.Platform;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;
using Raylib_cs;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// Runs the game in the open window: each frame the runtime runs on the real time since the last one
/// (or on a fixed frame time when a script plays, so a replay goes as it does without a window),
/// then its draw list is drawn. F11 toggles fullscreen, F12 writes a screenshot into the data folder.
/// It stops when the window is closed, the game quits or the frame limit is reached.
/// </summary>
internal sealed class WindowLoop(GameRuntime runtime, TextureCache textures, RaylibAudioOutput? audio, DataFolder data, RuntimeLog log, AdvertisementCard? card = null)
{
    public void Run(int? frameLimit, string? screenshotPath, string? overviewPath, FrameTimes? times, double? fixedFrameSeconds, string? drawCallsPath)
    {
        using var renderer = new FrameRenderer(textures, drawCallsPath);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        // Frames of the game run: a frame under the advertisement card is none, so a scripted run's
        // length and --frames mean the same game frames with and without cards.
        long frame = 0;
        long rounds = 0;
        while (true)
        {
            var now = clock.Elapsed;
            if (rounds++ > 0)
            {
                // The time since the top of the last round: all of its work, drawing included.
                times?.Add(now - last);
            }

            var wantsScreenshot = HandleHostKeys();
            frame += Advance(fixedFrameSeconds ?? (now - last).TotalSeconds);
            last = now;
            audio?.Update();

            var stopping = frame >= frameLimit || runtime.QuitRequested || Raylib.WindowShouldClose();
            Draw(renderer, wantsScreenshot, stopping ? screenshotPath : null);
            times?.Shown();

            // A frame loads only the textures it draws, so the first one shows sooner; the rest are
            // loaded once it is shown.
            textures.LoadAll(runtime.Textures);
            if (runtime.BuiltSceneInLastFrame)
            {
                // The new scene's textures were loaded above: its first frame counts from now.
                last = clock.Elapsed;
            }

            if (stopping)
            {
                if (overviewPath is not null)
                {
                    OverviewPicture.Write(runtime, textures, overviewPath, log);
                }

                return;
            }
        }
    }

    /// <summary>Screen pixels per canvas pixel, as the scene's canvas computes it for the pointer; by height without one.</summary>
    /// <summary>One round of <paramref name="seconds"/>: a game frame, or none while the advertisement card covers the game; the game frames run.</summary>
    private int Advance(double seconds)
    {
        if (card is { IsShowing: true })
        {
            // No game frame while the card covers the game: game time stands still, the sound is held.
            audio?.HoldAll(true);
            card.Advance((float)seconds);
            return 0;
        }

        audio?.HoldAll(false);
        runtime.RunFrame(seconds);
        return 1;
    }

    /// <summary>Draws the frame and the card over it; F12's screenshot, and the last frame's when <paramref name="lastScreenshotPath"/> is given.</summary>
    private void Draw(FrameRenderer renderer, bool wantsScreenshot, string? lastScreenshotPath)
    {
        textures.Prepare(runtime.DrawList, runtime.Textures);
        Raylib.BeginDrawing();
        var window = GameWindow.Size;
        renderer.Draw(runtime.DrawList, window, CanvasScale(window));
        card?.Draw(window);
        if (wantsScreenshot)
        {
            WriteScreenshot(data.ScreenshotFile(DateTime.Now));
        }

        if (lastScreenshotPath is not null)
        {
            WriteScreenshot(lastScreenshotPath);
        }

        Raylib.EndDrawing();
    }

    private float CanvasScale(Vector2 window)
    {
        var canvas = runtime.ActiveScene?.FindComponent<Canvas>();
        return canvas?.ScaleFor(window) ?? window.Y / 720f;
    }

    /// <summary>The keys that belong to the program, not the game. True when a screenshot is wanted this frame.</summary>
    private static bool HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            GameWindow.ToggleFullscreen();
        }

        return Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    /// <summary>Writes what has been drawn so far this frame (all of it, when called last) as a PNG.</summary>
    private void WriteScreenshot(string? path)
    {
        if (path is null)
        {
            log.Warn("There is no data folder this run, so the screenshot is not written.");
            return;
        }

        var full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = PngFile.TryWrite(image, full, out var problem);
        Raylib.UnloadImage(image);
        if (written)
        {
            log.Write($"Screenshot written to {full}.");
        }
        else
        {
            log.Warn($"The screenshot could not be written to {full} ({problem}).");
        }
    }
}
