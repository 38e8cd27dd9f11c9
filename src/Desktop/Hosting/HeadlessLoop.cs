using System.Diagnostics;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Desktop.Hosting;

/// <summary>The same frames without a window: each one 1/60 s of real time, as fast as the machine runs them.</summary>
internal static class HeadlessLoop
{
    public static void Run(GameRuntime runtime, int? frameLimit, FrameTimes? times)
    {
        var clock = Stopwatch.StartNew();
        for (long frame = 1; ; frame++)
        {
            var start = clock.Elapsed;
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            times?.Add(clock.Elapsed - start);
            times?.Shown();
            if (frame >= frameLimit || runtime.QuitRequested)
            {
                return;
            }
        }
    }
}
