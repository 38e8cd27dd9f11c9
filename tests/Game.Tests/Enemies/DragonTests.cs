/*
 * Flies the dragon frame by frame in a BossArena and checks its crossing time, its fire rhythm,
 * the flight of the fire and its defeat. Each test takes its arena and dragon from the Dragon
 * helper, which wires both path ends before it puts the dragon on the left one; StandIn then adds
 * a plain trigger box tagged as the player where a test needs one. AtackDragon is read from the
 * root object, while Enemy and StateMachine are read from its named child body. Times are counted
 * in frames of a sixtieth of a second.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

public class DragonTests
{
    /// <summary>
    /// Both ends share one height, so X alone tells how far the dragon is. Over these 10 units, 2 s
    /// means 5 units a second and 10 s means 1.
    /// </summary>
    private static readonly Vector2 PathLeft = new(0f, 8f);
    private static readonly Vector2 PathRight = new(10f, 8f);

    /// <summary>Seconds from the first frame until the dragon stands on its right end, facing back.</summary>
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 10f)]
    public void TheDragonCrossesItsPathInTwoSecondsOrTenWithThePlayerInRange(bool playerInRange, float seconds)
    {
        var (arena, dragon) = Dragon();
        if (playerInRange)
        {
            // A player as wide as the path stays in range all the way.
            StandIn(arena, new Vector2(5f, 8f), new Vector2(12f, 1f));
        }

        var frames = 0;
        // The slower crossing needs about 600 frames; the cap of 900 (15 s) makes a dragon that
        // never arrives fail the range check instead of looping forever.
        while (dragon.Position.X < PathRight.X && frames < 900)
        {
            arena.Step();
            frames++;
        }

        Assert.InRange(frames / 60f, seconds - 0.05f, seconds + 0.05f);
        // The loop ends on the first frame at or past the right end, so exact equality rules out
        // overshoot and requires the turn in that same frame.
        Assert.Equal(new Vector3(PathRight, 0f), dragon.Position);
        Assert.Equal(180f, dragon.LocalRotation.Y);
    }

    [Fact]
    public void WithThePlayerInRangeTheDragonAttacksAndBreathesFireAtItsRhythmTheFirstAtOnce()
    {
        var (arena, dragon) = Dragon();
        var shots = new List<double>();
        var player = StandIn(arena, new Vector2(3f, 6f));
        var start = arena.Host.Runtime.Clock.Time;
        for (var frame = 0; frame < 150; frame++)
        {
            // A shot shows as a rise in the count across one frame, so two shots in the same frame
            // would be recorded as one.
            var before = arena.CountNamed(DragonTemplate.FireName);
            arena.Step();
            if (arena.CountNamed(DragonTemplate.FireName) > before)
            {
                shots.Add(arena.Host.Runtime.Clock.Time - start);
            }
        }

        Assert.True(Body(dragon).Get<StateMachine>()!.GetFlag(AtackDragon.AttackFlag));
        Assert.InRange(shots[0], 0f, 0.1f);
        // 150 frames are 2.5 s, which holds shots at about 0, 0.6, 1.2, 1.8 and 2.4 s; a sixth
        // would come only at 3 s.
        Assert.Equal(5, shots.Count);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.6, 0.6 + (1.5 / 60)));
        Assert.Equal(shots.Count, Heard(arena, "DragonFire"));

        player.Position = new Vector3(40f, 0f, 0f);
        // Longer than one 0.6 s interval, so a shot already due falls before the baseline count;
        // the further second would then reveal any new one.
        arena.StepSeconds(0.7f);
        var afterLeaving = arena.CountNamed(DragonTemplate.FireName);
        arena.StepSeconds(1f);
        Assert.False(Body(dragon).Get<StateMachine>()!.GetFlag(AtackDragon.AttackFlag));
        Assert.True(arena.CountNamed(DragonTemplate.FireName) <= afterLeaving, "No new fire once the player has left.");
    }

    [Fact]
    public void TheFireFliesAheadOfTheDragonOnTheEnemyShotLayer()
    {
        var (arena, dragon) = Dragon();
        StandIn(arena, new Vector2(3f, 6f));
        arena.Step(2);
        var fire = arena.Scene.Objects.First(o => o.Name == DragonTemplate.FireName);
        var from = fire.Position.X;
        arena.StepSeconds(0.5f);

        Assert.Equal(EnemyLayers.EnemyShot, fire.Layer);
        Assert.Equal(Tags.Vrag, fire.Tag);
        // 3 units in half a second is 6 units a second to the right, well ahead of the dragon's 1
        // unit a second with the player in range.
        Assert.InRange(fire.Position.X - from, 2.5f, 3.5f);
    }

    [Fact]
    public void AnEnemyWithoutTheDragonFlagLeavesTheFlightAsItIs()
    {
        var (arena, dragon) = Dragon();
        Body(dragon).Get<Enemy>()!.dragon = false;
        StandIn(arena, new Vector2(3f, 6f));
        arena.Step(3);

        Assert.Equal(AtackDragon.FlightSpeed, dragon.Get<AtackDragon>()!.speed);
        Assert.False(Body(dragon).Get<StateMachine>()!.GetFlag(AtackDragon.AttackFlag));
    }

    [Fact]
    public void TheDragonsDefeatLeavesItsFallAndLoadsTheEndingExactlyOnce()
    {
        var (arena, dragon) = Dragon();
        var body = Body(dragon);
        // Leaves the dragon one hit from death. Each bullet is aimed at the body's current
        // position, because the dragon flies on between hits.
        for (var hit = 0; hit < DragonTemplate.Health - 1; hit++)
        {
            Shots.Bullet(arena.Scene, new Vector2(body.Position.X, body.Position.Y + 1.4f));
            arena.Step(3);
        }

        Assert.True(dragon.Exists);
        // Three bullets at once on the last point: the defeat must still leave one fall, one roar
        // and one ending.
        for (var i = 0; i < 3; i++)
        {
            Shots.Bullet(arena.Scene, new Vector2(body.Position.X, body.Position.Y + 1.4f));
        }

        arena.Step(3);
        Assert.False(dragon.Exists);
        Assert.Equal(1, arena.CountNamed("heatDragon"));

        Assert.Equal(1, Heard(arena, "DragonRoar"));

        // With the 3 frames above this is 2.85 s after the last bullets appear, and the next step
        // makes 3.15 s, so the load must fall around 3 s.
        arena.StepSeconds(2.8f);
        Assert.Equal(0, arena.EndingLoads);
        arena.StepSeconds(0.3f);
        Assert.Equal(1, arena.EndingLoads);
    }

    private static int Heard(BossArena arena, string clip) =>
        arena.Host.Audio.Events.Count(e => e.Kind == Runtime.Audio.AudioEventKind.Play && e.Clip?.Name == clip);

    private static SceneObject Body(SceneObject dragon) => dragon.FindChild(DragonTemplate.BodyName)!;

    /// <summary>The dragon on its path, with nothing else in the sky.</summary>
    private static (BossArena Arena, SceneObject Dragon) Dragon()
    {
        SceneObject dragon = null!;
        var arena = BossArena.Start((a, scene) =>
        {
            dragon = DragonTemplate.Build(a.Assets);
            var flight = dragon.Get<AtackDragon>()!;
            // The ends are wired before the dragon enters the scene, so its flight never runs
            // without them.
            flight.Left = GameWorld.Place(scene, new SceneObject("Left"), PathLeft);
            flight.Rigt = GameWorld.Place(scene, new SceneObject("Rigt"), PathRight);
            GameWorld.Place(scene, dragon, PathLeft);
        });
        return (arena, dragon);
    }

    private static SceneObject StandIn(BossArena arena, Vector2 at, Vector2? size = null)
    {
        var player = new SceneObject("Player") { Tag = Tags.Player, LocalPosition = new Vector3(at, 0f) };
        player.Add(new RigidBody { Kind = BodyKind.Kinematic });
        player.Add(new Shape { Kind = ShapeKind.Box, Size = size ?? new Vector2(0.7f, 1.3f), IsTrigger = true });
        return arena.Scene.Add(player);
    }
}
