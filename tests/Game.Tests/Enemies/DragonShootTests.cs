/*
 * Checks the firing rhythm of DragonShoot, its on and off switch and its refusal to fire without a
 * positive interval. Shooter builds a scene with one dragon and starts the host without stepping
 * it, so a test's first Step is frame 1. The shots are bare objects that stay where they appear,
 * which makes the count from Shots a running total.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Enemies;

public class DragonShootTests
{
    private const string Shot = "Shot";

    [Fact]
    public void TheFirstShotLeavesAtOnceAndEachNextOneAnIntervalAndAFrameLater()
    {
        var (host, shooter) = Shooter(shootTime: 0.5f, shoot: true);
        var shotFrames = new List<long>();
        for (var frame = 0; frame < 130; frame++)
        {
            var before = Shots(host);
            host.Step();
            if (Shots(host) > before)
            {
                shotFrames.Add(host.Frame);
            }
        }

        // At 1/60 s a frame the countdown of 0.5 s falls to 0 or below in its 30th frame, which only
        // counts down: 31 frames from shot to shot.
        Assert.Equal([1, 32, 63, 94, 125], shotFrames);
        // The muzzle sits at (2, 1) on a dragon at (3, 5) that is turned 180 degrees about y, so x
        // is mirrored and the shots appear at (1, 6).
        var muzzle = shooter.shotDir!.Position;
        Assert.All(host.Scene.Objects.Where(o => o.Name == Shot), s => Assert.Equal(muzzle, s.Position));
        Assert.All(host.Scene.Objects.Where(o => o.Name == Shot), s => Assert.Equal(new Vector3(0f, 180f, 0f), s.LocalRotation));
    }

    [Fact]
    public void FireOffStopsAfterTheCountdownAndFireOnShootsAtOnceOnceItHasRunOut()
    {
        var (host, shooter) = Shooter(shootTime: 0.5f, shoot: true);
        host.Step();
        Assert.Equal(1, Shots(host));

        shooter.Owner.Get<DragonFireSwitch>()!.FireOff();
        // Two seconds is four intervals, so the countdown has run out long before FireOn, and the
        // next frame can shoot.
        host.StepSeconds(2f);
        Assert.Equal(1, Shots(host));

        shooter.Owner.Get<DragonFireSwitch>()!.FireOn();
        host.Step();
        Assert.Equal(2, Shots(host));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AShooterWithoutAPositiveIntervalHoldsItsFireAndSaysSoOnce(float shootTime)
    {
        var (host, _) = Shooter(shootTime, shoot: true);
        host.StepSeconds(2f);

        Assert.Equal(0, Shots(host));
        Assert.Single(host.LogLines, l => l.Contains("DragonShoot", StringComparison.Ordinal) && l.Contains("Dragon", StringComparison.Ordinal));
    }

    private static int Shots(HeadlessHost host) => host.Scene.Objects.Count(o => o.Name == Shot);

    /// <summary>A dragon facing left (turned 180 degrees about y) with its muzzle and shooter, run to nothing yet.</summary>
    private static (HeadlessHost Host, DragonShoot Shooter) Shooter(float shootTime, bool shoot)
    {
        DragonShoot shooter = null!;
        var scenes = new SceneList();
        scenes.Add("Sky", scene =>
        {
            var dragon = new SceneObject("Dragon") { LocalPosition = new Vector3(3f, 5f, 0f), LocalRotation = new Vector3(0f, 180f, 0f) };
            var muzzle = new SceneObject("Muzzle") { LocalPosition = new Vector3(2f, 1f, 0f) };
            muzzle.SetParent(dragon, keepWorldPosition: false);
            // The shot takes its place from shotDir and its turn from shotRot. The dragon serves
            // as shotRot, which gives the shots their 180 degrees.
            shooter = dragon.Add(new DragonShoot { shoot = shoot, shootTime = shootTime, ammo = new ObjectTemplate(Shot, new SceneObject(Shot)), shotDir = muzzle, shotRot = dragon });
            dragon.Add(new DragonFireSwitch());
            scene.Add(dragon);
        });
        var host = new HeadlessHost(scenes);
        // Starting the host runs the scene callback that assigns shooter, so this must come before
        // the return.
        host.Start(0);
        return (host, shooter);
    }
}
