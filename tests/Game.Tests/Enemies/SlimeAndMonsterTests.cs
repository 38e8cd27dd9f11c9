/*
 * Checks what slime and monster add to the shared enemy behaviour: own health points, hit clip,
 * death and, for the slime, flash and animation. With builds either kind by name from the template
 * catalog and places it away from the player. HitClip, OwnHealth and TakeDamege hide which
 * component a kind carries, so the same theories run for both.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Enemies;

public class SlimeAndMonsterTests
{
    private static readonly Vector2 Away = new(10f, 0f);

    public static TheoryData<string> Kinds() => [EnemyTemplates.Slime, EnemyTemplates.Monster];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ABulletPlaysTheOwnHitSoundAndLeavesTheOwnPointsAlone(string kind)
    {
        var (world, enemy) = With(kind);

        Shots.Hit(world, enemy);

        Assert.Equal(1, Shots.Heard(world, HitClip(kind)));
        // A bullet is heard but takes none of the ten own points; those fall only through the
        // component's own TakeDamege.
        Assert.Equal(10, OwnHealth(enemy));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FourPointsThenSixKillOnceWithTwoExplosionsTheDeathSoundThePatrolStoppedAndTheBodyGoneInAThirdOfASecond(string kind)
    {
        var (world, enemy) = With(kind);

        TakeDamege(enemy, 4);
        world.Step();
        Assert.Equal(6, OwnHealth(enemy));
        Assert.Equal(0, Shots.Explosions(world));

        // 10 - 4 leaves 6, so the first of these calls kills at exactly zero. The second must
        // change nothing: no further explosions, no second clip, no negative health.
        TakeDamege(enemy, 6);
        TakeDamege(enemy, 6);
        Assert.False(enemy.IsLiveInScene);
        Assert.False(enemy.Get<PatrolAI>()!.Enabled);
        world.Step();
        Assert.Equal(2, Shots.Explosions(world));
        Assert.Equal(1, Shots.Heard(world, HitClip(kind)));
        Assert.Equal(0, OwnHealth(enemy));

        var gone = world.StepUntil(() => !enemy.Exists, 60);
        // The added 1 is the frame stepped just before the wait began; the tolerance of 0.02 s is
        // little more than one frame.
        Assert.InRange((gone + 1) / 60f, EnemyDeath.DestroySeconds - 0.02f, EnemyDeath.DestroySeconds + 0.02f);
    }

    [Fact]
    public void TheSlimeFiresDeadOnItsAnimationAndFlashesAtEveryCallEvenOneThatHeals()
    {
        var (world, slime) = With(EnemyTemplates.Slime);
        var own = slime.Get<EnemySliz>()!;
        var sprite = slime.Get<Sprite>()!;

        // Damage is subtracted without a sign check, so -3 turns 10 into 13, and the flash starts
        // all the same.
        own.TakeDamege(-3);
        Assert.Equal(13, own.health);
        Assert.Equal("EnemyBlink", sprite.Material?.Name);
        world.Host.StepSeconds(EnemySliz.FlashSeconds + 0.02f);
        Assert.Null(sprite.Material);
        own.TakeDamege(0);
        Assert.Equal("EnemyBlink", sprite.Material?.Name);

        // The object is hidden at once, so the trigger waits in the machine.
        own.TakeDamege(13);
        var animator = slime.Get<StateMachine>()!;
        // Shown again by hand so that the machine runs a frame and takes up the waiting trigger.
        slime.Switch(true);
        world.Step();
        Assert.Equal("dead", animator.CurrentState);
    }

    private static (GameWorld World, SceneObject Enemy) With(string kind)
    {
        SceneObject enemy = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
            enemy = GameWorld.Place(scene, w.Host.Runtime.Shared.Get<TemplateCatalog>().TryBuild(kind)!, Away)).Settle();
        return (world, enemy);
    }

    private static string HitClip(string kind) => kind == EnemyTemplates.Slime ? "HitSlime" : "HitMonster";

    /// <summary>
    /// Looks for the slime's component first and takes the monster's otherwise; an object with
    /// neither would fault here.
    /// </summary>
    private static int OwnHealth(SceneObject enemy) => enemy.Get<EnemySliz>()?.health ?? enemy.Get<EnemyMonstr>()!.health;

    private static void TakeDamege(SceneObject enemy, int damage)
    {
        if (enemy.Get<EnemySliz>() is { } slime)
        {
            slime.TakeDamege(damage);
        }
        else
        {
            enemy.Get<EnemyMonstr>()!.TakeDamege(damage);
        }
    }
}
