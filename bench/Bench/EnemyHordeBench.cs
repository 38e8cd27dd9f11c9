using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jetpack.Game;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Bench;

/// <summary>
/// Sixty enemies at work (ten each of walkers on their paths, patrollers, wanderers, slimes,
/// monsters and cannons) and a hundred cannon balls in flight, headless. The player stands to the
/// right of every cannon, so they keep deciding but nothing is spawned or removed in the measured
/// frames (and stands still, its own components switched off): the allocation figure is that of steady frames. One invocation is 300 frames (5 s of game
/// time, well inside a ball's 10 s); the figures are per frame. <see cref="WholeFrame"/> runs the
/// physics world too; <see cref="GameLogic"/> runs the same scene without one, so what it measures
/// is the frame loop and the game's own components.
/// </summary>
[MemoryDiagnoser]
public class EnemyHordeBench
{
    private const int Frames = 300;
    private const int WarmUpFrames = 60;
    private const int PerKind = 10;
    private const int Balls = 100;
    private const float Spacing = 2.8f;

    private HeadlessHost whole = null!;
    private HeadlessHost logic = null!;

    [IterationSetup(Target = nameof(WholeFrame))]
    public void SetupWhole() => whole = Start(withPhysics: true);

    [IterationSetup(Target = nameof(GameLogic))]
    public void SetupLogic() => logic = Start(withPhysics: false);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void WholeFrame() => whole.Step(Frames);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void GameLogic() => logic.Step(Frames);

    private static HeadlessHost Start(bool withPhysics)
    {
        var scenes = new SceneList();
        scenes.Add("Horde", Furnish);
        var host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime);
        if (!withPhysics)
        {
            host.Runtime.CreatePhysics = static _ => new NoPhysics();
        }

        // A second of warm-up: the physics world's contact lists grow to their size while the
        // patrols first meet their neighbours. The balls then have 9 s to go, more than a measurement.
        host.Start(0);
        host.Step(WarmUpFrames);
        return host;
    }

    private static void Furnish(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var ground = new SceneObject("Ground") { Tag = Tags.Ground, LocalPosition = new Vector3(90f, -1f, 0f) };
        ground.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(220f, 2f) });
        scene.Add(ground);
        var player = PlayerTemplate.Build(assets);
        player.LocalPosition = new Vector3(195f, 0f, 0f);
        scene.Add(player);
        var controller = player.Get<PlayerController>();

        // The player stands as a still figure, so the figures are the enemies' own: its components
        // (respawn markers, the fuel counter) are switched off; the enemies only need its tag and place.
        var own = new List<Component>();
        player.CollectInTree(own);
        own.ForEach(static c => c.Enabled = false);

        var x = 0f;
        for (var i = 0; i < PerKind; i++)
        {
            var walker = Place(scene, EnemyTemplates.BuildWalker(assets), ref x);
            var path = walker.Get<Enemy>()!;
            path.Left = Marker(scene, walker.Position.X - 1f);
            path.Right = Marker(scene, walker.Position.X + 1f);

            Place(scene, EnemyTemplates.BuildPatroller(assets), ref x).Get<PatrolAI>()!.point = Marker(scene, x - Spacing);
            var wanderer = Place(scene, EnemyTemplates.BuildWanderer(assets), ref x).Get<Patrolenemy>()!;
            wanderer.moveSpots = [Marker(scene, x - Spacing - 1f), Marker(scene, x - Spacing + 1f)];
            Place(scene, EnemyTemplates.BuildSlime(assets), ref x).Get<PatrolAI>()!.point = Marker(scene, x - Spacing);
            Place(scene, EnemyTemplates.BuildMonster(assets), ref x).Get<PatrolAI>()!.point = Marker(scene, x - Spacing);
            var cannon = Place(scene, CannonTemplate.Build(assets, new ObjectTemplate(CannonTemplate.Ball, CannonTemplate.BuildBall(assets))), ref x);
            cannon.FindChild(CannonTemplate.BodyName)!.Get<PushkaShoot>()!.player = controller;
        }

        for (var i = 0; i < Balls; i++)
        {
            var ball = CannonTemplate.BuildBall(assets);
            ball.LocalPosition = new Vector3(60f + i, 4f + (i % 5), 0f);
            scene.Add(ball);
        }
    }

    private static SceneObject Place(Scene scene, SceneObject enemy, ref float x)
    {
        enemy.LocalPosition = new Vector3(x, 0f, 0f);
        x += Spacing;
        return scene.Add(enemy);
    }

    private static SceneObject Marker(Scene scene, float x) => scene.Add(new SceneObject("Marker") { LocalPosition = new Vector3(x, 0f, 0f) });
}
