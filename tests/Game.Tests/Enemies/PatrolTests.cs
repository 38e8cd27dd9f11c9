using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Enemies;

public class PatrolTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The enemy at x 10, its point at x 20 with no patrol zone, the player 4 units to the left plus
    /// an offset: exactly at the chase radius nothing starts; nearer it chases, farther it heads home.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(-0.5f, 10f - Frame)]
    [InlineData(0.5f, 10f + Frame)]
    public void AtExactlyTheChaseRadiusNothingStartsNearerItChasesFartherItGoesHome(float offset, float xAfterOneFrame)
    {
        PatrolAI patrol = null!;
        var stage = Stage.With(scene =>
        {
            // The enemy stands at 10, so the distance is 4 + offset. With -0.5 the player is at
            // 6.5, 3.5 away, and the enemy moves left to about 9.9833; with 0.5 the distance is
            // 4.5 and it moves right, towards its point, to about 10.0167.
            Stage.StandIn(scene, 6f - offset);
            patrol = Stage.Marker(scene, "Enemy", 10f).Add(new PatrolAI
            {
                speed = 1f,
                stoppingDistance = 4f,
                positionOfPatrol = 0,
                point = Stage.Marker(scene, "Point", 20f),
            });
        });

        stage.Step();

        // Four decimals are enough to tell a single frame's move (0.0167) from standing still.
        Assert.Equal(xAfterOneFrame, patrol.Owner.Position.X, 4);
    }

    [Fact]
    public void APatrolTurnsPastItsBoundsKeepsItsHeadingBetweenAndKeepsItsTurnInAChase()
    {
        PatrolAI patrol = null!;
        SceneObject player = null!;
        var stage = Stage.With(scene =>
        {
            // At 100 the player is far outside the chase distance of 4, so the first 600 frames
            // are pure patrol.
            player = Stage.StandIn(scene, 100f);
            patrol = Stage.Marker(scene, "Enemy", 0f).Add(new PatrolAI
            {
                speed = 3f,
                stoppingDistance = 4f,
                positionOfPatrol = 3,
                point = Stage.Marker(scene, "Point", 0f),
                moveingRight = true,
                rigtFlip = 0,
                leftFlip = 180,
            });
        });
        // The last heading starts at 0, the same as rigtFlip, so setting off to the right does not
        // count as a turn.
        var (low, high, turns, lastHeading) = (0f, 0f, 0, 0f);

        // Ten seconds at speed 3 cover about 30 units. The first bound is reached after 3 and
        // another after 6 more each time, so turns fall near 3, 9, 15, 21 and 27, which gives the
        // 4 to 5 expected below.
        for (var frame = 0; frame < 600; frame++)
        {
            stage.Step();
            var x = patrol.Owner.Position.X;
            (low, high) = (MathF.Min(low, x), MathF.Max(high, x));
            var heading = patrol.Owner.LocalRotation.Y;
            turns += heading != lastHeading ? 1 : 0;
            lastHeading = heading;
        }

        // One frame covers 0.05 units. The enemy turns only once it is past a bound, so it must
        // reach 3 but may overshoot by up to two frames, to 3.1.
        var step = 3f * Frame;
        Assert.InRange(low, -3f - (2 * step), -3f);
        Assert.InRange(high, 3f, 3f + (2 * step));
        Assert.InRange(turns, 4, 5);

        var turn = patrol.Owner.LocalRotation;
        // Three units straight above is inside the chase distance of 4. Thirty frames at speed 3
        // cover 1.5 units, which brings the gap well under 2 while the rotation must stay as the
        // patrol left it.
        player.LocalPosition = patrol.Owner.Position + new Vector3(0f, 3f, 0f);
        stage.Step(30);
        Assert.Equal(turn, patrol.Owner.LocalRotation);
        Assert.True(Vector3.Distance(player.Position, patrol.Owner.Position) < 3f - 1f, "it chased the player");
    }

    [Fact]
    public void WithNoZoneItWalksHomeAfterAChaseAndStandsThereAndSpeedZeroFreezesIt()
    {
        PatrolAI patrol = null!;
        SceneObject player = null!;
        var stage = Stage.With(scene =>
        {
            player = Stage.StandIn(scene, 2f);
            patrol = Stage.Marker(scene, "Enemy", 0f).Add(new PatrolAI { speed = 2f, stoppingDistance = 4f, point = Stage.Marker(scene, "Point", 0f) });
        });

        // Two units at speed 2 take about 60 frames, half the limit. The exact comparison works
        // only because the last move lands on the target instead of stepping over it.
        stage.StepUntil(() => patrol.Owner.Position.X == 2f, 120);
        player.LocalPosition = new Vector3(50f, 0f, 0f);
        stage.StepUntil(() => patrol.Owner.Position.X == 0f, 120);
        // A further second shows that it rests at its point and does not jitter around it.
        stage.Step(60);
        Assert.Equal(Vector3.Zero, patrol.Owner.Position);

        patrol.speed = 0f;
        // The player is 1 unit away, well within chase distance, so the speed of 0 is what holds
        // the enemy in place.
        player.LocalPosition = new Vector3(1f, 0f, 0f);
        stage.Step(60);
        Assert.Equal(Vector3.Zero, patrol.Owner.Position);
    }

    [Fact]
    public void AWandererWithNoSpotsStandsStill()
    {
        SceneObject wanderer = null!;
        var stage = Stage.With(scene =>
        {
            wanderer = EnemyTemplates.BuildWanderer(scene.Runtime.Shared.Get<Content.GameAssets>());
            wanderer.LocalPosition = new Vector3(3f, 1f, 0f);
            scene.Add(wanderer);
        });

        stage.Step(120);

        Assert.Equal(new Vector3(3f, 1f, 0f), wanderer.Position);
    }

    [Fact]
    public void AWandererOnOneSpotWaitsItsTimeSetsOffMirroredAndWaitsAgainAtOnce()
    {
        Patrolenemy wander = null!;
        var stage = Stage.With(scene =>
        {
            var wanderer = EnemyTemplates.BuildWanderer(scene.Runtime.Shared.Get<Content.GameAssets>());
            scene.Add(wanderer);
            wander = wanderer.Get<Patrolenemy>()!;
            // With a single spot the next choice is the same spot again, so the end of a wait is
            // followed by an immediate arrival.
            wander.moveSpots = [Stage.Marker(scene, "Spot", 1f)];
            wander.speed = 2f;
            wander.startWaitTime = 0.5f;
        });
        var sprite = wander.Get<Sprite>()!;

        // Being within 0.2 of the spot counts as arrived, so the walk measured here is 0.8 units;
        // at speed 2 that is 0.4 s, or 24 frames.
        var arrival = stage.StepUntil(() => wander.Owner.Position.X > 0.8f, 60);
        // Counting starts at the arrival, and the flip marks the end of the 0.5 s wait, about 30
        // frames later. The mirrored sprite lasts a single frame, so the check after the next step
        // must find it gone.
        var waited = stage.StepUntil(() => sprite.FlipX, 120);
        stage.Step();
        Assert.False(sprite.FlipX);
        stage.Step();

        Assert.InRange(arrival * Frame, 0.4f - (2 * Frame), 0.4f + Frame);
        Assert.InRange(waited * Frame, 0.5f - Frame, 0.5f + (2 * Frame));
        Assert.Equal("idle", wander.Get<StateMachine>()!.CurrentState);
    }

    [Fact]
    public void AWandererWalksInItsWalkAnimationAllTheWayToItsNextSpot()
    {
        Patrolenemy wander = null!;
        var stage = Stage.With(scene =>
        {
            var wanderer = EnemyTemplates.BuildWanderer(scene.Runtime.Shared.Get<Content.GameAssets>());
            scene.Add(wanderer);
            wander = wanderer.Get<Patrolenemy>()!;
            wander.moveSpots = [Stage.Marker(scene, "A", 0f), Stage.Marker(scene, "B", 3f)];
            wander.speed = 3f;
            wander.startWaitTime = 0.3f;
        });
        var animator = wander.Get<StateMachine>()!;
        // Frames count only after the first flip, which shows that the first wait is over and the
        // wanderer has left for a spot.
        var (setOff, walkingFrames, last) = (false, 0, wander.Owner.Position);

        for (var frame = 0; frame < 900; frame++)
        {
            stage.Step();
            // Within 0.2 of a spot it counts as arrived (and waits) while it closes the last bit.
            var x = wander.Owner.Position.X;
            // A frame counts as walking when the position has changed and x lies outside the 0.2
            // arrival margin of both spots, at 0 and 3.
            var moving = wander.Owner.Position != last && x is > 0.2f and < 2.8f;
            last = wander.Owner.Position;
            setOff |= wander.Get<Sprite>()!.FlipX;
            if (setOff && moving)
            {
                Assert.Equal("walk", animator.CurrentState);
                walkingFrames++;
            }
        }

        // Guards against a loop that never checked anything. One crossing gives about 52 frames
        // (2.6 units at 0.05 a frame), so more than 60 needs a second one.
        Assert.True(walkingFrames > 60, $"it walked between its spots ({walkingFrames} frames)");
    }
}
