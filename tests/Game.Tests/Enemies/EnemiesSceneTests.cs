/*
 * Checks the enemies scene as a whole: the wiring of its map, the marksman's run through all
 * targets, and that two runs play out the same. Start builds a fresh headless host for every run,
 * installs the game before the scene loads and steps one frame, so tests begin on a scene that has
 * already run. Find turns the marksman's target paths into objects.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Player;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Enemies;

public class EnemiesSceneTests
{
    [Fact]
    public void TheMapPlacesEveryKindWithItsMarkersListsAndReferencesWired()
    {
        var host = Start();
        var scene = host.Scene;
        SceneObject Named(string name) => scene.FindByName(name)!;

        var walker = Named("Walker").Get<Enemy>()!;
        Assert.Same(Named("Path left"), walker.Left);
        Assert.Same(Named("Path right"), walker.Right);
        Assert.Equal(0.3f, walker.speed);
        Assert.Equal(["Spot 1", "Spot 2", "Spot 3"], Named("Wanderer").Get<Patrolenemy>()!.moveSpots.Select(s => s.Name));
        Assert.Same(Named("Slime home"), Named("Slime").Get<PatrolAI>()!.point);
        Assert.Same(Named("Monster den"), Named("Monster").Get<PatrolAI>()!.point);
        Assert.Equal(4f, Named("Monster").Get<PatrolAI>()!.stoppingDistance);
        Assert.Same(Named("Player").Get<PlayerController>(), Named("Cannon").FindChild(CannonTemplate.BodyName)!.Get<PushkaShoot>()!.player);
        Assert.All(Marksman.Targets, path => Assert.NotNull(Find(scene, path)));
    }

    [Fact]
    public void TheMarksmanDownsEveryEnemyInTurn()
    {
        var host = Start();
        // Resolved before any shooting, so each reference can still be asked whether its object
        // exists after it has been downed.
        var targets = Marksman.Targets.Select(path => Find(host.Scene, path)!).ToList();

        // Stops as soon as the last target is gone, and after 1500 frames (25 s) at the latest.
        for (var frame = 0; frame < 60 * 25 && targets.Any(t => t.Exists); frame++)
        {
            host.Step();
        }

        Assert.All(targets, t => Assert.False(t.Exists, $"{t.Name} is down"));
        Assert.Equal(EnemiesScene.Name, host.Scene.Name);
    }

    [Fact]
    public void TwoRunsOfTheScenePlayOutAlike()
    {
        var runs = Enumerable.Range(0, 2).Select(_ =>
        {
            var host = Start();
            var wanderer = host.Scene.FindByName("Wanderer")!;
            var path = new List<Vector3>();
            for (var frame = 0; frame < 240; frame++)
            {
                host.Step();
                path.Add(wanderer.Position);
            }

            return path;
        }).ToList();

        Assert.Equal(runs[0], runs[1]);
        // Two motionless runs would also be equal, so the path must hold more than 60 different
        // positions among its 240 frames.
        Assert.True(runs[0].Distinct().Count() > 60, "the wanderer went places");
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime);
        host.Start(EnemiesScene.Name);
        host.Step();
        return host;
    }

    /// <summary>
    /// Takes "Name" or "Name/Child". Only the first two parts are looked up, and a missing parent
    /// gives null rather than a fault.
    /// </summary>
    private static SceneObject? Find(Scene scene, string path)
    {
        var parts = path.Split('/');
        var found = scene.FindByName(parts[0]);
        return parts.Length == 1 ? found : found?.FindChild(parts[1]);
    }
}
