using System.Diagnostics;
using System.Globalization;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Storage;

namespace Jetpack.FirstLoad;

/// <summary>
/// One first load of a level in a fresh process, as a player meets it: the level select runs a
/// moment, then the click asks for the level, and the time runs from there to the end of the level's
/// first frame with its draw list built (what the window would draw; loading its pictures onto the
/// graphics card is the window's and not in this figure). The benchmark builds this file into its own
/// program too, which runs it compiling as it goes.
/// </summary>
internal static class FirstLevelLoad
{
    private const int MenuFrames = 30;

    /// <summary>Loads <paramref name="level"/> and writes the milliseconds it took as the last line.</summary>
    public static void Run(string level, ContentFolder content, TextWriter output)
    {
        var runtime = new GameRuntime(GameSetup.CreateScenes(), StoredSettings.InMemory());
        GameSetup.Install(runtime, content);
        runtime.Start(SceneNames.LevelSelect);
        for (var frame = 0; frame < MenuFrames; frame++)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            _ = runtime.DrawList.Items.Count;
        }

        var clock = Stopwatch.StartNew();
        runtime.LoadScene(level);
        runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        runtime.RunFrame(HeadlessHost.DefaultFrameTime);
        _ = runtime.DrawList.Items.Count;
        clock.Stop();
        output.WriteLine(clock.Elapsed.TotalMilliseconds.ToString("F2", CultureInfo.InvariantCulture));
    }
}
