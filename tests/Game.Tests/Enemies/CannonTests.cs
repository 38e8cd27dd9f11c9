/*
 * Puts a cannon at a chosen x beside a player and checks when it fires, how its balls fly and
 * hurt, and how its pose flags follow the player. WithCannon builds the cannon from the template
 * catalogue, connects it to the player and lets a test adjust it before it enters the scene. Tests
 * then step the world and look up the flying balls by name through Balls.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Input;

namespace Jetpack.Game.Tests.Enemies;

public class CannonTests
{
    /// <summary>
    /// Turns the frame counts returned by StepUntil into seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>The player stands at x 0; the cannon stands at x 20 (player on its left), 0 (level) or -20 (right).</summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(0f, false)]
    [InlineData(-20f, false)]
    public void ACannonFiresAtOnceAndThenEverySecondAndAFrameOnlyAtAPlayerOnItsLeft(float cannonX, bool fires)
    {
        var (world, _) = WithCannon(cannonX);
        var shots = new List<long>();
        var seen = new HashSet<SceneObject>();

        // Shots 61 or 62 frames apart, starting at frame 1, put the fourth at frame 184 to 187 and
        // the fifth at 245 or later, so 200 frames hold four.
        for (var frame = 0; frame < 200; frame++)
        {
            world.Step();
            // Add returns true the first time a ball is met, so a ball still flying in later
            // frames is not logged as another shot.
            foreach (var ball in Balls(world).Where(seen.Add))
            {
                shots.Add(world.Host.Frame);
            }
        }

        if (!fires)
        {
            Assert.Empty(shots);
            return;
        }

        Assert.Equal(1, shots[0]);
        // Pairs each shot with the next one, to check the gaps between neighbours.
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 61, 62));
        Assert.Equal(4, shots.Count);
        Assert.Equal(4, Shots.Heard(world, "CannonShot"));
    }

    [Fact]
    public void ABallFliesLeftAHundredUnitsInItsTenSecondsThroughEnemiesAndItsOwnCannon()
    {
        // The player stands at -150, beyond the ball's reach of about 100 units, and the walker at
        // 10 is in its path, so the ball passes the enemy and can live out its time.
        var (world, cannon) = WithCannon(20f, playerAt: new Vector2(-150f, 0f), furnish: (w, scene) =>
            GameWorld.Place(scene, EnemyTemplates.BuildWalker(w.Assets), new Vector2(10f, 0f)));
        world.Step();
        var ball = Balls(world).First();
        var start = ball.Position.X;
        var pose = cannon.FindChild(CannonTemplate.BodyName)!.Get<StateMachine>()!;

        world.Host.StepSeconds(PshkaBullet.LifetimeSeconds - 0.1f);
        Assert.True(ball.Exists);
        // At 10 units a second, 9.9 s of flight make 99 units to the left.
        Assert.Equal(start - 99f, ball.Position.X, 0);
        // Other objects leaving the watch area set this flag, so it would hold if the ball had
        // counted as one of them.
        Assert.False(pose.GetFlag(pushkaEnemy.OffTr), "no ball touched the cannon's watch area");
        Assert.Equal(5, world.Scene.FindByName(EnemyTemplates.Walker)!.Get<Enemy>()!.health);
        world.Host.StepSeconds(0.2f);
        Assert.False(ball.Exists);
    }

    [Fact]
    public void ABallTurnedOrSpedUpInFlightTakesItsNewTurnAndSpeedAtOnce()
    {
        var (world, _) = WithCannon(20f, playerAt: new Vector2(-150f, 0f));
        world.Step();
        var ball = Balls(world).First();
        var bullet = ball.Get<PshkaBullet>()!;

        // Applies a change to the flying ball and returns how far it moves along x in the next
        // second, negative to the left.
        float Flown(Action change)
        {
            change();
            var before = ball.Position.X;
            world.Host.StepSeconds(1f);
            return ball.Position.X - before;
        }

        Assert.InRange(Flown(() => { }), -10.3f, -9.7f);
        // A quarter turn in the screen plane sends it off half a turn round: to the right.
        Assert.InRange(Flown(() => ball.LocalRotation = new Vector3(0f, 0f, 90f)), 9.7f, 10.3f);
        // The quarter turn is still in force, so the doubled speed carries the ball to the right.
        Assert.InRange(Flown(() => bullet.speed = 20), 19.6f, 20.4f);
    }

    [Fact]
    public void ABallThatTouchesThePlayerHurtsOnceAndGoesATenthOfASecondLater()
    {
        var (world, _) = WithCannon(6f);
        var full = world.Record.heath;
        world.Step();
        var ball = Balls(world).First();

        var touched = world.StepUntil(() => world.Record.heath < full, 60);
        // Counted from the frame of the hit, since the wait before it ended there.
        var gone = world.StepUntil(() => !ball.Exists, 30);

        Assert.InRange(gone * Frame, PshkaBullet.AfterHitSeconds - Frame, PshkaBullet.AfterHitSeconds + (2 * Frame));
        // Read after the ball has gone, so a second hit during its last tenth of a second would
        // show.
        Assert.Equal(full - 1, world.Record.heath);
        Assert.True(touched > 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ACannonWithoutAReloadTimeDoesNotFireAndSaysSoOnce(int timeStartShot)
    {
        var (world, _) = WithCannon(20f, setUp: shoot => shoot.timeStartShot = timeStartShot);

        world.Step(120);

        Assert.Empty(Balls(world));
        // Two seconds of stepping must leave a single line, so the report is not repeated while
        // the cannon stays idle.
        var line = Assert.Single(world.Host.LogLines, l => l.Contains("cannon", StringComparison.Ordinal));
        Assert.Contains($"'{CannonTemplate.Name}/{CannonTemplate.BodyName}'", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ThePoseFlagsFollowThePlayerInAndOutOfTheWatchArea()
    {
        var (world, cannon) = WithCannon(20f, playerAt: new Vector2(0f, 0f));
        var pose = cannon.FindChild(CannonTemplate.BodyName)!.Get<StateMachine>()!;
        bool Flag(string name) => pose.GetFlag(name);

        world.Host.Hold(Key.D);
        world.StepUntil(() => Flag(pushkaEnemy.OnTr), 600);
        world.Host.Release(Key.D);
        Assert.False(Flag(pushkaEnemy.Idle2));
        var idle = world.StepUntil(() => Flag(pushkaEnemy.Idle2), 120);
        // The second wait starts where the first ended, so adding idle gives the time since
        // contact: about 1 s to "Idle2" and 2 s to "Shoot".
        var shoot = idle + world.StepUntil(() => Flag(pushkaEnemy.Shoot), 120);
        Assert.InRange(idle * Frame, 1f - (2 * Frame), 1f + Frame);
        Assert.InRange(shoot * Frame, 2f - (2 * Frame), 2f + Frame);
        Assert.False(Flag(pushkaEnemy.OffTr));
        // The flag is set first; the state machine gets one more step to enter the state.
        world.Step();
        Assert.Equal("shoot", pose.CurrentState);

        // Out and back within two seconds: the pending call still sets "OffTr", the next contact clears it.
        world.Player.LocalPosition = new Vector3(-20f, world.Player.Position.Y, 0f);
        world.Step(3);
        Assert.False(Flag(pushkaEnemy.OnTr));
        world.Host.StepSeconds(1f);
        world.Player.LocalPosition = new Vector3(15f, world.Player.Position.Y, 0f);
        world.StepUntil(() => Flag(pushkaEnemy.OnTr), 10);
        world.StepUntil(() => Flag(pushkaEnemy.OffTr), 90);
        world.StepUntil(() => !Flag(pushkaEnemy.OffTr), 3);

        // Anything else leaving the area sets "OffTr" at once, even with the player inside.
        var visitor = GameWorld.AddArea(world.Scene, "", new Vector2(18f, 1f), Vector2.One);
        world.Step(3);
        visitor.LocalPosition = new Vector3(40f, 1f, 0f);
        world.StepUntil(() => Flag(pushkaEnemy.OffTr), 3);
    }

    /// <summary>
    /// A lazy query that skips removed balls; a result kept across steps would be evaluated again
    /// on the scene of that moment.
    /// </summary>
    private static IEnumerable<SceneObject> Balls(GameWorld world) =>
        world.Scene.Objects.Where(o => o.Name == CannonTemplate.Ball && o.Exists);

    private static (GameWorld World, SceneObject Cannon) WithCannon(
        float x,
        Vector2 playerAt = default,
        Action<PushkaShoot>? setUp = null,
        Action<GameWorld, Scene>? furnish = null)
    {
        SceneObject cannon = null!;
        var world = GameWorld.Start(playerAt, (w, scene) =>
        {
            cannon = w.Host.Runtime.Shared.Get<TemplateCatalog>().TryBuild(CannonTemplate.Name)!;
            var shoot = cannon.FindChild(CannonTemplate.BodyName)!.Get<PushkaShoot>()!;
            // The callback needs the player to be in the scene already, because the cannon is
            // given its controller here.
            shoot.player = scene.FindByName(PlayerTemplate.Name)!.Get<PlayerController>();
            // Runs before the cannon is placed, so a changed reload time holds from its first
            // frame; furnish runs after that and can add to the finished scene.
            setUp?.Invoke(shoot);
            GameWorld.Place(scene, cannon, new Vector2(x, 0f));
            furnish?.Invoke(w, scene);
        });
        return (world, cannon);
    }
}
