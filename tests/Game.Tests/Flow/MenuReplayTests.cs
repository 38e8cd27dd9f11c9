/*
 * Plays scripted input from the title scene through the real scene list and records the scenes it
 * passes. The run stops at level 1 or after 300 frames, so a script that gets stuck fails on the
 * recorded list instead of hanging.
 */
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

public class MenuReplayTests
{
    /// <summary>The scripted runs from the title screen reach level 1 through the main menu and the level select.</summary>
    [Theory]
    [InlineData("replays/menu-to-level1.txt")]
    [InlineData("replays/menu-to-level1-keys.txt")]
    public void TheRunFromTheTitleReachesLevelOne(string script)
    {
        var content = ContentFolder.Locate();
        var input = ScriptedInput.Parse(File.ReadAllText(content.PathOf(script)));
        var host = new HeadlessHost(GameSetup.CreateScenes(), input: input);
        GameSetup.Install(host.Runtime, content);
        host.Start(0);

        var scenesSeen = new List<int> { 0 };
        for (var frame = 0; frame < 300 && host.Scene.BuildIndex != SceneNames.FirstLevelIndex; frame++)
        {
            host.Step();
            // Only changes are added, so a detour or a return to an earlier scene would show up as
            // an extra entry.
            if (scenesSeen[^1] != host.Scene.BuildIndex)
            {
                scenesSeen.Add(host.Scene.BuildIndex);
            }
        }

        Assert.Equal([0, 1, SceneNames.FirstLevelIndex], scenesSeen);
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }
}
