using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Enemies;

/// <summary>
/// A bare scene with the game installed and no character: a plain object tagged "Player" stands
/// where a test puts it, so distances to it are exact.
/// </summary>
internal sealed class Stage
{
    private Stage(Action<Scene> furnish)
    {
        var scenes = new SceneList();
        scenes.Add("Stage", furnish);
        Host = new HeadlessHost(scenes);
        GameSetup.Install(Host.Runtime);
        Host.Start(0);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public static Stage With(Action<Scene> furnish) => new(furnish);

    public static SceneObject Marker(Scene scene, string name, float x, float y = 0f) =>
        scene.Add(new SceneObject(name) { LocalPosition = new Vector3(x, y, 0f) });

    public static SceneObject StandIn(Scene scene, float x, float y = 0f)
    {
        var player = Marker(scene, "Player", x, y);
        player.Tag = Tags.Player;
        return player;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; returns the frames run.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frames = 1; frames <= maxFrames; frames++)
        {
            Step();
            if (done())
            {
                return frames;
            }
        }

        throw new Xunit.Sdk.XunitException($"Still waiting after {maxFrames} frames.");
    }
}
