using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Jetpack.BareWindow;

/// <summary>
/// The yardstick for the game's window figures: a raylib program and nothing else, opening the window
/// the game opens (1280 x 720, resizable, high-DPI aware) and clearing it each frame. With no
/// argument it shows one frame, says so on its output and exits, for the start time; with `--frames N` it prints the same
/// bench line as the game's --bench, for the cost of an empty frame. `--no-vsync` as in the game.
/// `--offscreen` clears a 640 x 360 picture each frame instead and draws it scaled over the whole
/// window: the cost of one off-screen pass. `--draw-calls FILE` draws the frames a game run recorded
/// with its own --draw-calls, one each frame, with the same window library calls: the floor under
/// the game's frames, what they cost without the game. `--screenshot PATH` writes the last frame as a
/// PNG, to compare with the game's own.
/// </summary>
internal static class Program
{
    private const int WarmUpFrames = 30;

    private static int Main(string[] args)
    {
        var frames = args.Length >= 2 && args[0] == "--frames" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var recordingAt = Array.IndexOf(args, "--draw-calls");
        var screenshotAt = Array.IndexOf(args, "--screenshot");
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!args.Contains("--no-vsync"))
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, "Bare window");
        if (!Raylib.IsWindowReady())
        {
            return 3;
        }

        var offscreen = args.Contains("--offscreen");
        var picture = offscreen ? Raylib.LoadRenderTexture(640, 360) : default;
        var recorded = recordingAt >= 0 ? new RecordedFrames(args[recordingAt + 1]) : null;
        var times = new List<double>(recorded is null ? frames : 4096);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        for (var frame = 0; recorded is not null || frame < frames; frame++)
        {
            if (recorded is not null)
            {
                // Reading a frame off the recording is not part of drawing it: the clock stands still meanwhile.
                var reading = clock.Elapsed;
                var read = recorded.ReadNext();
                last += clock.Elapsed - reading;
                if (!read)
                {
                    break;
                }
            }

            if (offscreen)
            {
                Raylib.BeginTextureMode(picture);
                Raylib.ClearBackground(Color.Black);
                Raylib.EndTextureMode();
            }

            Raylib.BeginDrawing();
            if (recorded is not null)
            {
                recorded.Draw();
            }
            else
            {
                Raylib.ClearBackground(Color.Black);
            }

            if (offscreen)
            {
                Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, 640, -360), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Color.White);
            }

            if (screenshotAt >= 0 && (recorded?.AtEnd ?? frame == frames - 1))
            {
                WriteScreenshot(args[screenshotAt + 1]);
            }

            Raylib.EndDrawing();
            var now = clock.Elapsed;
            times.Add((now - last).TotalMilliseconds);
            last = now;
            if (frame == 0)
            {
                // The game's --bench says the same when its first frame is shown: the start is timed from outside.
                Console.WriteLine("bench: first frame shown");
            }
        }

        if (offscreen)
        {
            Raylib.UnloadRenderTexture(picture);
        }

        recorded?.Dispose();
        Raylib.CloseWindow();
        if (times.Count > WarmUpFrames)
        {
            var sorted = times.Skip(WarmUpFrames).Order().ToArray();
            var median = sorted[(sorted.Length - 1) / 2];
            var p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Length) - 1, 0, sorted.Length - 1)];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bench: {sorted.Length} frames after {WarmUpFrames} warm-up frames: median {median:F2} ms, 99th percentile {p99:F2} ms, worst {sorted[^1]:F2} ms"));
        }

        return 0;
    }

    private static void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }
}
