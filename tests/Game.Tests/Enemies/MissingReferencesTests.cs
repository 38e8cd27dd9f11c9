using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

public class MissingReferencesTests
{
    /// <summary>
    /// Each component alone on an object (with a trigger box) with none of its references set, a
    /// stand-in player touching it from the left: it runs, is hit and dies without fault, and
    /// does not move.
    /// </summary>
    public static TheoryData<string> Bare() =>
        [nameof(Enemy), nameof(PatrolAI), nameof(Patrolenemy), nameof(EnemyMonstr), nameof(EnemySliz), nameof(pushkaEnemy), nameof(PushkaShoot)];

    [Theory]
    [MemberData(nameof(Bare))]
    public void AComponentWithNothingWiredLeavesThoseEffectsUndone(string kind)
    {
        SceneObject obj = null!;
        var stage = Stage.With(scene =>
        {
            var player = Stage.StandIn(scene, 4.5f);
            player.Add(new RigidBody { Kind = BodyKind.Kinematic });
            player.Add(new Shape { Size = Vector2.One });
            obj = Stage.Marker(scene, kind, 5f);
            obj.Add(new Shape { Size = Vector2.One, IsTrigger = true });
            obj.Add(Make(kind));
        });

        stage.Step(120);
        obj.Get<Enemy>()?.TakeDamege();
        obj.Get<EnemyMonstr>()?.TakeDamege(10);
        obj.Get<EnemySliz>()?.TakeDamege(10);
        stage.Step(60);

        Assert.Equal(new Vector3(5f, 0f, 0f), obj.Position);
        Assert.DoesNotContain(stage.Host.LogLines, l => l.Contains("cannon", StringComparison.Ordinal));
    }

    private static Component Make(string kind) => kind switch
    {
        nameof(Enemy) => new Enemy { health = 1, speed = 1f },
        nameof(PatrolAI) => new PatrolAI { speed = 2f, stoppingDistance = 0.1f, positionOfPatrol = 3 },
        nameof(Patrolenemy) => new Patrolenemy { speed = 2f, moveSpots = [null!] },
        nameof(EnemyMonstr) => new EnemyMonstr(),
        nameof(EnemySliz) => new EnemySliz(),
        nameof(pushkaEnemy) => new pushkaEnemy(),
        _ => new PushkaShoot(),
    };
}
