/*
 * Checks what pistol projectiles hit, how many points they take and when they disappear, and which
 * input is allowed to fire them. Tests place enemies or tagged areas in the callback of
 * Armoury.Start, fire by key or pointer or spawn the projectile directly, then step until it is
 * gone. Damage is read from enemy.Hits() or enemy.health. One touch costs an enemy two points,
 * which is the basis of the numbers expected here.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Weapons;

public class ProjectileTests
{
    /// <summary>
    /// Both enemies touched in one physics step, or in two steps of one long frame: the projectile
    /// leaves only at the frame's end, and only the first takes its two points (its own hit and the
    /// enemy's reaction to a "bullet"), with one hit sound.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f / 60f)]
    [InlineData(0.6f, 0.1f)]
    public void OneProjectileOverTwoEnemiesHitsOnlyTheFirst(float apart, float frameSeconds)
    {
        Enemy near = null!, far = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) =>
        {
            near = Armoury.AddEnemy(w, scene, new Vector2(4f, 0.3f));
            far = Armoury.AddEnemy(w, scene, new Vector2(4f + apart, 0.3f));
        });
        // Set after the world has started, so only the shot runs at the long frame time. At 0.1
        // seconds a frame covers several physics steps, and the bullet can reach the second enemy
        // before it is removed.
        world.Host.FrameTime = frameSeconds;
        world.Host.Tap(Key.K);
        world.Step(60);

        Assert.Equal(2, near.Hits() + far.Hits());
        // Two points in total and a zero on one side mean that a single enemy took both. Which one
        // is left open, because at distance 0 they stand in the same place.
        Assert.Contains(0, (int[])[near.Hits(), far.Hits()]);
        // Counts the sound in both of its log forms, so a hit played either way is noticed.
        Assert.Equal(1, world.Host.Audio.Lines.Count(l => l.StartsWith("oneshot TakeDamage", StringComparison.Ordinal) || l.StartsWith("play TakeDamage", StringComparison.Ordinal)));
        Assert.Empty(world.Projectiles("PistolBullet"));
    }

    /// <summary>The pistol's projectile carries the "bullet" tag, so each touch counts twice: a walker of 5 points falls to the third shot.</summary>
    [Fact]
    public void EachShotHitsTwiceAndTheLastOneIsGone()
    {
        Enemy enemy = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) => enemy = Armoury.AddEnemy(w, scene, new Vector2(5f, 0.3f)));
        world.Host.Hold(Key.K);
        world.Step(60);
        world.Host.Release(Key.K);
        // Shots still in the air when the key is released need this time to land before hits are
        // compared with shots.
        world.Step(60);

        Assert.Equal(2 * world.Played("PistolShot"), enemy.Hits());
        Assert.Empty(world.Projectiles("PistolBullet"));
    }

    /// <summary>Each projectile of the pistol counts twice: a walker of 5 points falls to the third, the dragon of 12 to the sixth.</summary>
    [Theory]
    [InlineData("Walker", 3)]
    [InlineData("Dragon", 6)]
    public void ThePistolsProjectilesEndAnEnemyInHalfItsPoints(string kind, int projectiles)
    {
        Enemy enemy = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) =>
        {
            var built = kind == "Walker" ? EnemyTemplates.BuildWalker(w.Assets) : DragonTemplate.Build(w.Assets);
            // The Enemy component is searched for in the whole tree, since it need not sit on the
            // root object of the template.
            enemy = GameWorld.Place(scene, built, new Vector2(8f, 0.3f)).GetInTree<Enemy>()!;
        });

        for (var shot = 1; shot <= projectiles; shot++)
        {
            Assert.True(enemy.health > 0, $"still standing before projectile {shot}");
            var body = enemy.Owner.Get<Shape>()!;
            // Spawns the projectile at the centre of the enemy's own shape, so aim, flight and the
            // pistol's cool-down play no part in the count.
            world.Scene.Spawn(world.Pistol().ammo!, enemy.Owner.Position + new Vector3(body.Offset, 0f), Vector3.Zero);
            // Waiting for each projectile to go keeps the hits separate, so the health check at
            // the top of the loop is exact.
            world.StepUntil(() => world.Projectiles("PistolBullet").Count == 0, 30);
        }

        Assert.True(enemy.health <= 0, $"{kind} ended by {projectiles} projectiles, {enemy.health} points left");
    }

    [Fact]
    public void AVragWithoutAnEnemyStopsTheProjectileAndOtherTagsDoNot()
    {
        Enemy behind = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) =>
        {
            // The bullet must pass this area first and be stopped by the next one at x = 6,
            // although neither contains an enemy. The enemy at x = 9 would be hit if the second
            // area let it through.
            GameWorld.AddArea(scene, Tags.Cristall, new Vector2(3f, 0.7f), new Vector2(1f, 1.4f));
            GameWorld.AddArea(scene, Tags.Vrag, new Vector2(6f, 0.7f), new Vector2(1f, 1.4f));
            behind = Armoury.AddEnemy(w, scene, new Vector2(9f, 0.3f));
        });
        world.Host.Tap(Key.K);
        world.StepUntil(() => world.Projectiles("PistolBullet").Count == 0, 60);
        var bulletGoneAt = world.Host.Runtime.Clock.Time;

        Assert.Equal(0, behind.Hits());
        // A missing bullet alone proves little, because it also vanishes when its lifetime runs
        // out. The time limit tells the two apart.
        Assert.True(bulletGoneAt < 0.6 + 1.2, "removed on touching, before its lifetime ends");
    }

    [Fact]
    public void ADragonProjectileTouchesNothingAndLivesOutItsLifetime()
    {
        Enemy enemy = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) => enemy = Armoury.AddEnemy(w, scene, new Vector2(3f, 0.3f)));
        var bullet = world.Pistol().ammo!.Root.Get<AmmoPistol>()!;
        // The flag is set on the pistol's ammo template before firing, so that the projectile
        // spawned from it carries the flag.
        bullet.Dragon = true;
        world.Host.Tap(Key.K);
        var frames = world.StepUntil(() => world.Projectiles("PistolBullet").Count == 0, 120);

        Assert.Equal(0, enemy.Hits());
        // The enemy stands in the line of fire, yet the bullet lasts its full destroyTime,
        // converted to frames at 60 per second with two frames of slack.
        Assert.InRange(frames, (int)(bullet.destroyTime * 60) - 2, (int)(bullet.destroyTime * 60) + 2);
    }

    [Fact]
    public void ProjectilesCarryTheBulletTag()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Host.Tap(Key.K);

        Assert.Equal(Tags.Bullet, Assert.Single(world.Projectiles("PistolBullet")).Tag);
    }

    [Fact]
    public void APressThatBeginsOnTheHudDoesNotFire()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        var canvas = world.Hud.Get<Runtime.UI.Canvas>()!;
        var slot = canvas.RectOf(world.Scene.FindByName("Slot0")!);
        // The pointer stays down on the slot for 30 frames, long enough for several shots if
        // holding it there counted as fire.
        world.Host.Input.PointerAt(world.Host.Frame, new Vector2(slot.Left + 10f, slot.Top + 10f), pressed: true);
        world.Step(30);

        Assert.Equal(0, world.Played("PistolShot"));

        // The release is needed: only a press that begins away from the HUD fires, so the pointer
        // must come up before it can go down at the new place.
        world.Host.Input.PointerAt(world.Host.Frame, new Vector2(900f, 360f), pressed: false);
        world.Step();
        world.Host.Input.PointerAt(world.Host.Frame, new Vector2(900f, 360f), pressed: true);
        world.Step();
        Assert.Equal(1, world.Played("PistolShot"));
    }

    [Fact]
    public void NothingFiresOrReloadsWhileTheGameStandsStill()
    {
        var world = Armoury.Start(Armoury.PistolSlot);
        world.Pistol().currentAmmo = 5;
        world.Pistol().allAmmo = 30;
        world.Host.Runtime.Clock.TimeScale = 0f;
        world.Host.Hold(Key.K);
        world.Host.Tap(Key.R);
        world.Step(60);
        // The trigger is let go before time runs again; otherwise the held key would fire a normal
        // shot and spoil the check.
        world.Host.Release(Key.K);
        world.Host.Runtime.Clock.TimeScale = 1f;
        // Waits past the reload time at normal speed, to show that the R pressed during the
        // standstill was dropped and not merely postponed.
        world.Step(150);

        Assert.Equal(0, world.Played("PistolShot"));
        Assert.Equal("5 / 30", world.AmmoLabel("PistolPanel"));
    }
}
