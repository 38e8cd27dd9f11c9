/*
 * Exercises the Enemy component on the walker template, on a bare object and on a root with a
 * separate body: hits, flashes, death, patrol, touch and the dragon's ending. Tests furnish a
 * GameWorld through a callback, mostly let it settle, then either shoot with Shots.Hit or call
 * TakeDamege directly. Shots.Hit itself runs four frames, three to touch and one after removing
 * the bullets, and the timings here have to allow for them. Results are read from the scene's
 * objects and the log of audio events.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

public class EnemyCoreTests
{
    private static readonly Vector2 Away = new(10f, 0f);

    [Fact]
    public void FiveHitsGiveFourFlashesThenOneDeathWithTwoExplosionsAndOneDeathSound()
    {
        var world = WithWalker(Away);
        var walker = world.Scene.FindByName(EnemyTemplates.Walker)!;
        var sprite = walker.Get<Sprite>()!;

        // Health starts at 5, so four hits leave one point. Each pass waits out the flash before
        // the next hit, so every blink is seen to start and to end.
        for (var hit = 1; hit <= 4; hit++)
        {
            Shots.Hit(world, walker);
            Assert.Equal("Blink", sprite.Material?.Name);
            world.Host.StepSeconds(Enemy.FlashSeconds);
            Assert.Null(sprite.Material);
            Assert.True(walker.IsLiveInScene);
            Assert.Equal(hit, Shots.Heard(world, Enemy.HitSound));
        }

        Shots.Hit(world, walker);

        Assert.False(walker.Exists);
        Assert.Equal(2, Shots.Explosions(world));
        Assert.Equal(1, Shots.Heard(world, Enemy.DeathSound));
        // Still four: the killing hit plays the death sound in place of the hit sound.
        Assert.Equal(4, Shots.Heard(world, Enemy.HitSound));
    }

    [Fact]
    public void TheDeathSoundPlaysOutFromAVoiceThatOutlivesTheEnemy()
    {
        var world = WithWalker(Away, health: 1);
        var walker = world.Scene.FindByName(EnemyTemplates.Walker)!;

        Shots.Hit(world, walker);
        var death = world.Host.Audio.Events.Single(e => e.Clip?.Name == Enemy.DeathSound);
        var voice = death.Source;
        // A few frames of the clip have passed already, while the bullet was taken away.
        world.Host.StepSeconds(death.Clip!.LengthSeconds - 0.15f);

        Assert.True(voice.IsPlaying);
        Assert.DoesNotContain(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.Source == voice);
        // Together the two waits run 0.05 s past the clip's length, by which time the object
        // carrying the voice must have removed itself.
        world.Host.StepSeconds(0.2f);
        Assert.False(voice.Owner.Exists);
    }

    /// <summary>
    /// Two bullets in one physics step, on an enemy whose component is hidden with it and on one
    /// whose component stays live under a root (it keeps its per-frame health watch).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoHitsAtOnceKillOnceAndLaterHitsChangeNothing(bool componentOutlivesTheBody)
    {
        Enemy enemy = null!;
        SceneObject target = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            (target, enemy) = componentOutlivesTheBody ? EnemyWithSeparateBody(w, scene) : PlacedWalker(w, scene);
            enemy.health = 1;
        }).Settle();

        Shots.Hit(world, target, count: 2);
        world.Step(20);
        // A call after death must neither take health below zero nor start a second death.
        enemy.TakeDamege();
        world.Step(10);

        Assert.Equal(0, enemy.health);
        // Explosions last 0.6 s, or 36 frames. At most 4 + 20 + 10 = 34 have passed, so the first
        // pair is still there and a second pair would show.
        Assert.Equal(2, Shots.Explosions(world));
        Assert.Equal(1, Shots.Heard(world, Enemy.DeathSound));
        Assert.False(target.IsLiveInScene);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void AtSpeedHalfALegTakesTwoSecondsAndEndsExactlyOnThePathEndWithItsTurn(float frameTime)
    {
        SceneObject walker = null!;
        // The left end is the same point as Away, where the walker is placed, so the first leg
        // covers the full path.
        Vector3 left = new(10f, 0f, 0f), right = new(14f, 0f, 0f);
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            var enemy = PlacedWalker(w, scene).Enemy;
            walker = enemy.Owner;
            enemy.Left = scene.Add(new SceneObject("Left") { LocalPosition = left });
            enemy.Right = scene.Add(new SceneObject("Right") { LocalPosition = right });
            enemy.speed = 0.5f;
        });
        world.Host.FrameTime = frameTime;

        // The turn serves as the arrival signal, so the exact position is checked in the very
        // frame the walker turns. A speed of 0.5 over 4 units in 2 s is 2 units a second: speed
        // counts path lengths per second, not units.
        var out1 = world.StepUntil(() => walker.LocalRotation.Y == EnemyTemplates.FacingLeft, 300);
        Assert.Equal(right, walker.Position);
        var back = world.StepUntil(() => walker.LocalRotation.Y == 0f, 300);
        Assert.Equal(left, walker.Position);

        // At a frame time of 0.1 s this allows 19 to 22 frames, as arrival can only be seen at
        // whole frames.
        Assert.InRange(out1 * frameTime, 2f - frameTime, 2f + (2 * frameTime));
        Assert.InRange(back * frameTime, 2f - frameTime, 2f + (2 * frameTime));
    }

    [Fact]
    public void AnEnemyWithNothingWiredTakesItsHitsAndDiesWithoutFault()
    {
        var bare = new Enemy();
        var world = GameWorld.Start(furnish: (_, scene) => scene.Add(new SceneObject("Bare") { LocalPosition = new Vector3(Away, 0f) }).Add(bare)).Settle();

        for (var hit = 0; hit < 5; hit++)
        {
            // Called directly because the bare object has no shape for a bullet to touch.
            bare.TakeDamege();
            world.Step();
        }

        Assert.Equal(new Vector3(Away, 0f), bare.Owner.Position);
        Assert.Equal(2, Shots.Explosions(world));
        Assert.Equal(0, Shots.Heard(world, Enemy.DeathSound));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlimeBlushesWhileThePlayerTouchesItAndItsBoxGoesAtTheDeath(bool sliz)
    {
        Enemy enemy = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            enemy = PlacedWalker(w, scene, new Vector2(3f, 0f)).Enemy;
            enemy.sliz = sliz;
            // With no body to hide, the dead enemy stays readable for the check of its box at the
            // end.
            enemy.enemyObject = null;
            enemy.destroy = null;
        }).Settle();
        var sprite = enemy.spriteRend!;
        var blush = sliz ? new Color(255, 0, 0) : Color.White;

        world.Host.Hold(Key.D);
        // The enemy stands at X = 3, so the player overlaps it at 2.5 and is clear of it beyond 5.
        world.StepUntil(() => world.Player.Position.X > 2.5f);
        Assert.Equal(blush, sprite.Tint);
        world.StepUntil(() => world.Player.Position.X > 5f);
        world.Host.Release(Key.D);
        world.Step(3);
        Assert.Equal(Color.White, sprite.Tint);

        enemy.health = 1;
        enemy.TakeDamege();
        // The box is switched off at death only when sliz is set; otherwise it stays enabled.
        Assert.Equal(!sliz, enemy.Owner.Get<Shape>()!.Enabled);
    }

    [Fact]
    public void ADragonNeverWalksAndItsDeathLeavesItsRemainsAndLoadsTheEndingASecondLater()
    {
        Enemy dragon = null!;
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            // The component sits on a root that outlives its body, so it keeps running after the
            // death and could ask for the ending again on later frames.
            dragon = EnemyWithSeparateBody(w, scene).Enemy;
            dragon.dragon = true;
            dragon.speed = 0.5f;
            dragon.Left = scene.Add(new SceneObject("Left"));
            dragon.Right = scene.Add(new SceneObject("Right") { LocalPosition = new Vector3(20f, 0f, 0f) });
        }).Settle();
        // Speed and both ends are set as for a walker, so it is the dragon flag that keeps it in
        // place for this second.
        world.Step(60);
        Assert.Equal(new Vector3(Away, 0f), dragon.Owner.Position);

        dragon.health = 1;
        dragon.TakeDamege();
        world.Step();
        var remains = Assert.Single(world.Scene.Objects, o => o.Name == "heatDragon" && o.Exists);
        Assert.Equal(new Vector3(Away, 0f), remains.Position);
        // Taken one frame after the death, with the ending already scheduled; a request repeated
        // each frame would make the count grow over the next 30.
        var pending = world.Host.Runtime.Scheduler.Pending;
        world.Step(30);
        Assert.True(world.Host.Runtime.Scheduler.Pending <= pending, "the ending is asked for once, not once a frame");

        var frames = world.StepUntil(() => world.Scene.Name == "Ending", 120);
        // 31 frames (1 + 30) have already run since the death, so the total comes to about 60, one
        // second.
        Assert.InRange(31 + frames, 59, 62);
    }

    private static GameWorld WithWalker(Vector2 at, int health = 5) =>
        GameWorld.Start(furnish: (w, scene) => PlacedWalker(w, scene, at).Enemy.health = health).Settle();

    private static (SceneObject Body, Enemy Enemy) PlacedWalker(GameWorld world, Scene scene, Vector2? at = null)
    {
        var walker = GameWorld.Place(scene, EnemyTemplates.BuildWalker(world.Assets), at ?? Away);
        return (walker, walker.Get<Enemy>()!);
    }

    /// <summary>The enemy component on a root that stays, its body a child hidden by the death.</summary>
    private static (SceneObject Body, Enemy Enemy) EnemyWithSeparateBody(GameWorld world, Scene scene)
    {
        var body = EnemyTemplates.BuildWalker(world.Assets);
        var moved = body.Get<Enemy>()!;
        // The template's own Enemy is taken off, so that the one added to the root is the only one
        // to count hits and die.
        scene.Remove(moved);
        var root = new SceneObject("Root") { LocalPosition = new Vector3(Away, 0f) };
        // The body keeps its local position and so moves along to where the root stands.
        body.SetParent(root, keepWorldPosition: false);
        var enemy = root.Add(new Enemy { enemyObject = body, TimeDestoy = root, spriteRend = body.Get<Sprite>() });
        scene.Add(root);
        return (body, enemy);
    }
}
