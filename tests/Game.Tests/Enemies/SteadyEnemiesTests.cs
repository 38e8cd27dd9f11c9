using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Enemies;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Enemies;

public class SteadyEnemiesTests
{
    /// <summary>
    /// Every kind at work with balls in flight, the player a still figure to the right of the
    /// cannons (they decide but do not fire): frames without a spawn or removal allocate nothing.
    /// </summary>
    [Fact]
    public void EnemiesAtWorkAllocateNothingPerFrame()
    {
        var stage = Stage.With(scene =>
        {
            var assets = scene.Runtime.Shared.Get<GameAssets>();
            var player = PlayerTemplate.Build(assets);
            player.LocalPosition = new Vector3(100f, 0f, 0f);
            scene.Add(player);
            var own = new List<Component>();
            player.CollectInTree(own);
            own.ForEach(static c => c.Enabled = false);
            for (var i = 0; i < 3; i++)
            {
                var x = i * 20f;
                var walker = Placed(scene, EnemyTemplates.BuildWalker(assets), x);
                walker.Get<Enemy>()!.Left = Stage.Marker(scene, "L", x - 1f);
                walker.Get<Enemy>()!.Right = Stage.Marker(scene, "R", x + 1f);
                Placed(scene, EnemyTemplates.BuildPatroller(assets), x + 3f).Get<PatrolAI>()!.point = Stage.Marker(scene, "P", x + 3f);
                Placed(scene, EnemyTemplates.BuildWanderer(assets), x + 6f).Get<Patrolenemy>()!.moveSpots = [Stage.Marker(scene, "A", x + 5f), Stage.Marker(scene, "B", x + 7f)];
                Placed(scene, EnemyTemplates.BuildSlime(assets), x + 9f).Get<PatrolAI>()!.point = Stage.Marker(scene, "P", x + 9f);
                Placed(scene, EnemyTemplates.BuildMonster(assets), x + 12f).Get<PatrolAI>()!.point = Stage.Marker(scene, "P", x + 12f);
                var cannon = Placed(scene, scene.Runtime.Shared.Get<TemplateCatalog>().TryBuild(CannonTemplate.Name)!, x + 16f);
                cannon.FindChild(CannonTemplate.BodyName)!.Get<PushkaShoot>()!.player = player.Get<PlayerController>();
            }

            for (var i = 0; i < 20; i++)
            {
                Placed(scene, CannonTemplate.BuildBall(assets), 40f + i, 3f);
            }
        });
        // Twice through the same work first: what the process makes once at its first use (and a
        // test running alongside may or may not have made already) is not a frame's cost.
        stage.Step(60 + 120);

        var first = Frames(stage, 120);
        var second = Frames(stage, 120);

        Assert.Equal(20, stage.Scene.Objects.Count(o => o.Name == CannonTemplate.Ball && o.Exists));
        Assert.Equal(0, FrameAllocations.InBoth(first, second));
    }

    private static List<long> Frames(Stage stage, int count)
    {
        var bytes = new List<long>(count);
        for (var i = 0; i < count; i++)
        {
            bytes.Add(FrameAllocations.Of(() => stage.Step(1)));
        }

        return bytes;
    }

    private static SceneObject Placed(Scene scene, SceneObject obj, float x, float y = 0f)
    {
        obj.LocalPosition = new Vector3(x, y, 0f);
        return scene.Add(obj);
    }
}
