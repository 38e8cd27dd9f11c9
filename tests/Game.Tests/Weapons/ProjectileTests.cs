using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Weapons;

public class ProjectileTests
{
    /// <summary>Both enemies touched in one physics step, or in two steps of one long frame: the projectile leaves only at the frame's end.</summary>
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
        world.Host.FrameTime = frameSeconds;
        world.Host.Tap(Key.K);
        world.Step(60);

        Assert.Equal(1, near.Hits() + far.Hits());
        Assert.Equal(1, world.Host.Audio.Lines.Count(l => l.StartsWith("oneshot TakeDamage", StringComparison.Ordinal) || l.StartsWith("play TakeDamage", StringComparison.Ordinal)));
        Assert.Empty(world.Projectiles("PistolBullet"));
    }

    [Fact]
    public void EachShotHitsOnceAndTheLastOneIsGone()
    {
        Enemy enemy = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) => enemy = Armoury.AddEnemy(w, scene, new Vector2(5f, 0.3f)));
        world.Host.Hold(Key.K);
        world.Step(60);
        world.Host.Release(Key.K);
        world.Step(60);

        Assert.Equal(world.Played("PistolShot"), enemy.Hits());
        Assert.Empty(world.Projectiles("PistolBullet"));
    }

    [Fact]
    public void AVragWithoutAnEnemyStopsTheProjectileAndOtherTagsDoNot()
    {
        Enemy behind = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) =>
        {
            GameWorld.AddArea(scene, Tags.Cristall, new Vector2(3f, 0.7f), new Vector2(1f, 1.4f));
            GameWorld.AddArea(scene, Tags.Vrag, new Vector2(6f, 0.7f), new Vector2(1f, 1.4f));
            behind = Armoury.AddEnemy(w, scene, new Vector2(9f, 0.3f));
        });
        world.Host.Tap(Key.K);
        world.StepUntil(() => world.Projectiles("PistolBullet").Count == 0, 60);
        var bulletGoneAt = world.Host.Runtime.Clock.Time;

        Assert.Equal(0, behind.Hits());
        Assert.True(bulletGoneAt < 0.6 + 1.2, "removed on touching, before its lifetime ends");
    }

    [Fact]
    public void ADragonProjectileTouchesNothingAndLivesOutItsLifetime()
    {
        Enemy enemy = null!;
        var world = Armoury.Start(Armoury.PistolSlot, (w, scene) => enemy = Armoury.AddEnemy(w, scene, new Vector2(3f, 0.3f)));
        var bullet = world.Pistol().ammo!.Root.Get<AmmoPistol>()!;
        bullet.Dragon = true;
        world.Host.Tap(Key.K);
        var frames = world.StepUntil(() => world.Projectiles("PistolBullet").Count == 0, 120);

        Assert.Equal(0, enemy.Hits());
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
        world.Host.Input.PointerAt(world.Host.Frame, new Vector2(slot.Left + 10f, slot.Top + 10f), pressed: true);
        world.Step(30);

        Assert.Equal(0, world.Played("PistolShot"));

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
        world.Host.Release(Key.K);
        world.Host.Runtime.Clock.TimeScale = 1f;
        world.Step(150);

        Assert.Equal(0, world.Played("PistolShot"));
        Assert.Equal("5 / 30", world.AmmoLabel("PistolPanel"));
    }
}
