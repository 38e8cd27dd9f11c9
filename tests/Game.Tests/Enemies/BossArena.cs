using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Enemies;

/// <summary>
/// A fight scene for the boss and dragon tests: the game's content installed, flat ground at y = 0
/// from x = -40 to 40, optionally the player, and what the test adds, at build index 2 of a scene
/// list whose index 8 is a stand-in ending that counts how often it was loaded.
/// </summary>
internal sealed class BossArena
{
    private static readonly ContentFolder Content = ContentFolder.Locate();

    private BossArena(Vector2? player, Action<BossArena, Scene> furnish)
    {
        var scenes = new SceneList();
        scenes.Add(SceneNames.MainMenu, _ => { });
        scenes.Add(SceneNames.LevelSelect, _ => { });
        for (var level = 1; level <= 6; level++)
        {
            scenes.Add(SceneNames.Level(level), scene => Furnish(scene, player, furnish));
        }

        scenes.Add(SceneNames.Ending, _ => EndingLoads++);
        Host = new HeadlessHost(scenes);
        GameSetup.Install(Host.Runtime, Content);
        Host.Start(SceneNames.FirstLevelIndex);
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameAssets Assets => Host.Runtime.Shared.Get<GameAssets>();

    public SceneObject? Player => Scene.FindByTag(Tags.Player);

    /// <summary>How many times the ending scene was built.</summary>
    public int EndingLoads { get; private set; }

    public static BossArena Start(Action<BossArena, Scene> furnish, Vector2? player = null) => new(player, furnish);

    /// <summary>A copy of the resource of that name, at a place.</summary>
    public SceneObject SpawnResource(string name, Vector2 at) =>
        Scene.Spawn(Host.Runtime.Resources.Find<ObjectTemplate>(name)!, new Vector3(at, 0f), Vector3.Zero);

    /// <summary>Objects of the scene with this name that still exist.</summary>
    public int CountNamed(string name) => Scene.Objects.Count(o => o.Name == name && o.Exists);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    private void Furnish(Scene scene, Vector2? player, Action<BossArena, Scene> furnish)
    {
        GameWorld.AddGround(scene, new Vector2(-40f, -2f), new Vector2(40f, 0f));
        if (player is { } at)
        {
            GameWorld.Place(scene, PlayerTemplate.Build(Assets), at);
        }

        furnish(this, scene);
    }
}
