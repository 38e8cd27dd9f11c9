using Jetpack.Game.Content;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

/// <summary>The game as it ships, in a headless host that plays one of the committed replays from a scene.</summary>
internal static class ReplayRun
{
    public static HeadlessHost Start(string replayFile, string scene)
    {
        var content = ContentFolder.Locate();
        var replay = ScriptedInput.Parse(File.ReadAllText(content.PathOf($"replays/{replayFile}")));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: replay);
        GameSetup.Install(host.Runtime, content);
        host.Start(scene);
        return host;
    }
}
