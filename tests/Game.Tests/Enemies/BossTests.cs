/*
 * Fights the boss kinds in a BossArena and checks their hits, deaths, remains, falling ice, camera
 * shake and attack poses. Fight builds the scene with a camera and the boss and steps it once; a
 * test then adds a player with StandIn or bullets with Volley and steps on. IceLog records falling
 * pieces while its Watch is stepping the arena, so ice tests pass their time through Watch. One
 * test loads a real boss arena scene instead, because the drop point that follows the player
 * belongs to it.
 */
using System.Numerics;
using Jetpack.Game.Enemies;
using Jetpack.Game.Flow;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Enemies;

public class BossTests
{
    /// <summary>Where the boss stands in these fights; its trigger reaches about a unit each side.</summary>
    private static readonly Vector2 BossAt = new(0f, 0f);

    /// <summary>Inside every boss's trigger area, and well away from it.</summary>
    private static readonly Vector2 Near = new(0.5f, 0.8f);

    private static readonly Vector2 Away = new(15f, 0.8f);

    /// <summary>The underside of the one-eyed boss's ceiling.</summary>
    private const float EyeCeiling = 4f;

    /// <summary>
    /// Boss kind, explosion and remains, by resource name. A null means that the kind leaves no
    /// such object, and the test then expects a count of zero.
    /// </summary>
    public static TheoryData<string, string?, string?> Kinds => new()
    {
        { BossTemplates.IceBoss, "Explosion5", "DeadICEBOSS" },
        { BossTemplates.EyeBoss, "Explosion6", "DeadOneBOSS" },
        { BossTemplates.SlimeBoss, "Explosion7", "SlizBossDeadEffect" },
        { BossTemplates.LavaBoss, null, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TenBulletsDefeatEachKindOnceWithItsOwnExplosionAndRemains(string kind, string? explosion, string? remains)
    {
        var (arena, boss) = Fight(kind);
        // Nine separate hits leave the boss alive. The blink material is still on three frames
        // after the bullet and must be gone 0.1 s later, before the next hit.
        for (var hit = 1; hit <= 9; hit++)
        {
            var bullet = HitOnce(arena, boss);
            Assert.False(bullet.Exists, "Every bullet that touches the boss goes.");
            Assert.Equal("EnemyBlink", boss.Get<Sprite>()!.Material?.Name);
            arena.StepSeconds(0.1f);
            Assert.Null(boss.Get<Sprite>()!.Material);
        }

        Assert.True(boss.Exists);
        Assert.Equal(0, EffectsNow(arena));

        // The tenth and two more in the same frame: the boss dies once.
        Volley(arena, boss, 3);
        Assert.False(boss.Exists);
        // Without a name there is nothing to look up, so for the lava boss this line and the next
        // compare 0 with 0, and the EffectsNow check after them does the work.
        Assert.Equal(explosion is null ? 0 : 1, explosion is null ? 0 : arena.CountNamed(explosion));
        Assert.Equal(remains is null ? 0 : 1, remains is null ? 0 : arena.CountNamed(remains));
        Assert.Equal(explosion is null ? 0 : 2, EffectsNow(arena));
    }

    [Theory]
    [InlineData(BossTemplates.IceBoss, 5f)]
    [InlineData(BossTemplates.SlimeBoss, 1f)]
    public void TheBossRemovesItsRemainsAfterTheirTime(string kind, float seconds)
    {
        var (arena, boss) = Fight(kind);
        // Ten bullets in one frame are enough to kill, so the remains appear during the three
        // steps that Volley takes.
        Volley(arena, boss, 10);
        var remains = arena.Scene.Objects.Single(o => o.Name is "DeadICEBOSS" or "SlizBossDeadEffect");

        // The margin of 0.1 s also covers the frames that Volley has already stepped: for 5 s the
        // remains are checked at about 4.95 s and again at about 5.15 s.
        arena.StepSeconds(seconds - 0.1f);
        Assert.True(remains.Exists);
        arena.StepSeconds(0.2f);
        Assert.False(remains.Exists);
    }

    [Fact]
    public void TheIceFallsAtOnceThenEveryTwoSecondsWithinItsLopsidedRange()
    {
        var (arena, boss) = Fight(BossTemplates.IceBoss, spawnAt: new Vector2(0f, 9f));
        var ice = new IceLog(arena);
        StandIn(arena, Near);
        ice.Watch(seconds: 9f);

        // Nine seconds hold five falls, the last at 8 s; the tenth second would bring the next
        // one. Times are counted from the first piece, so the short delay until first contact does
        // not matter.
        Assert.Equal([0f, 2f, 4f, 6f, 8f], ice.Times(from: 0f), new SecondsNear());
        // The drop point is at x = 0, so pieces may appear up to 5 to its left but 2.5 to its
        // right.
        Assert.All(ice.Places, p => Assert.InRange(p.X, -5f, 2.5f));
        // The height is still the drop point's own, because a piece is logged in the step in which
        // it is first seen.
        Assert.All(ice.Places, p => Assert.Equal(9f, p.Y, 3));
        // While the player is near, the boss stands still and holds its attack pose.
        Assert.Equal(0f, boss.Get<Boss>()!.patrol!.speed);
        Assert.True(boss.Get<StateMachine>()!.GetFlag(Boss.AttackFlag));
    }

    [Fact]
    public void AfterThePlayerLeavesExactlyOneMorePieceFallsAndThePatrolSpeedsUp()
    {
        var (arena, boss) = Fight(BossTemplates.IceBoss, spawnAt: new Vector2(0f, 9f));
        var ice = new IceLog(arena);
        var player = StandIn(arena, Near);
        ice.Watch(seconds: 3f);
        // The player leaves at 3 s, after the falls at 0 and 2. The piece already waited for still
        // comes at 4 s, and the twelve seconds that follow must bring no other.
        player.Position = new Vector3(Away, 0f);
        ice.Watch(seconds: 12f);

        Assert.Equal([0f, 2f, 4f], ice.Times(from: 0f), new SecondsNear());
        Assert.Equal(5f, boss.Get<Boss>()!.patrol!.speed);
        Assert.False(boss.Get<StateMachine>()!.GetFlag(Boss.AttackFlag));
    }

    [Fact]
    public void APlayerWhoComesBackWithinTheWaitDoesNotDoubleTheIce()
    {
        var (arena, _) = Fight(BossTemplates.IceBoss, spawnAt: new Vector2(0f, 9f));
        var ice = new IceLog(arena);
        var player = StandIn(arena, Near);
        ice.Watch(seconds: 0.5f);
        // The player is away from 0.5 s to 1 s, inside the first two-second wait. A second series
        // started by the return would add pieces between the expected times and break the match.
        player.Position = new Vector3(Away, 0f);
        ice.Watch(seconds: 0.5f);
        player.Position = new Vector3(Near, 0f);
        ice.Watch(seconds: 6f);

        Assert.Equal([0f, 2f, 4f, 6f], ice.Times(from: 0f), new SecondsNear());
    }

    [Fact]
    public void NoIceFallsAfterTheIceBossDies()
    {
        var (arena, boss) = Fight(BossTemplates.IceBoss, spawnAt: new Vector2(0f, 9f));
        var ice = new IceLog(arena);
        StandIn(arena, Near);
        ice.Watch(seconds: 1f);
        // The boss dies about 1 s in, while the piece due at 2 s is pending; that piece must be
        // dropped along with it.
        Volley(arena, boss, 10);
        ice.Watch(seconds: 6f);

        // Volley steps the arena outside Watch, but a piece dropped in those frames would still be
        // logged by the Watch that follows, as long as it exists.
        Assert.Equal([0f], ice.Times(from: 0f), new SecondsNear());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheIceBossKeepsTheCameraAnimationEnabledExactlyWhileItsShakeFlagHolds(bool cameraTryaska)
    {
        var (arena, boss) = Fight(BossTemplates.IceBoss);
        var settings = boss.Get<Boss>()!;
        settings.cameraTryaska = cameraTryaska;
        arena.Step(3);
        Assert.Equal(cameraTryaska, settings.playercamera!.Enabled);

        // Switched by hand to the wrong state: one step must put it back, which shows that the
        // boss keeps setting it and does not do so once at the start.
        settings.playercamera.Enabled = !cameraTryaska;
        arena.Step();
        Assert.Equal(cameraTryaska, settings.playercamera.Enabled);
    }

    /// <summary>The ice boss's pounding shakes the view once, for about a second, unless screen shakes are switched off.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePoundingQuakesTheViewOnceUnlessScreenShakeIsOff(bool screenShake)
    {
        var (arena, _) = Fight(BossTemplates.IceBoss);
        // Set before the player arrives, since the player's contact starts the pounding.
        MotionComfort.Of(arena.Host.Runtime).ScreenShake = screenShake;
        var lens = arena.Scene.FindByName(CameraShake.LensName)!;
        StandIn(arena, Near);
        // The lens's largest distance from its rest position over 90 frames, or 1.5 s. More than
        // 0.05 counts as a shake, and with the switch off it must stay within that.
        var widest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            arena.Step();
            widest = MathF.Max(widest, lens.LocalPosition.Length());
        }

        Assert.Equal(screenShake, widest > 0.05f);
        arena.StepSeconds(1f);
        // After 2.5 s in all, the lens must be back at exactly zero, so that a shake leaves no
        // lasting offset in the view.
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
    }

    /// <summary>In its arena the ice boss's drop point keeps its height above the boss and follows the player's x, so the ice falls round the player.</summary>
    [Fact]
    public void TheIceFallsFromAboveThePlayerInTheArena()
    {
        var host = new Runtime.Hosting.HeadlessHost(GameSetup.CreateScenes());
        GameSetup.Install(host.Runtime, Content.ContentFolder.Locate());
        host.Start(BossArenas.Names[0]);
        host.Step(10);
        var player = host.Scene.FindByTag(Tags.Player)!;
        var point = host.Scene.Objects.First(o => o.Name == "IceSpawn");
        var height = point.Position.Y;

        // Both places are worked out before the loop moves the player: from a start at x = 4 they
        // would be 7 and 2, one on either side.
        foreach (var x in (float[])[player.Position.X + 3f, player.Position.X - 2f])
        {
            player.Position = new Vector3(x, player.Position.Y, 0f);
            host.Step();
            Assert.Equal(x, point.Position.X, 3);
            Assert.Equal(height, point.Position.Y, 3);
        }
    }

    [Fact]
    public void ABossOfAnotherKindNeverTouchesTheCamera()
    {
        var (arena, boss) = Fight(BossTemplates.SlimeBoss);
        var camera = arena.Scene.FindByName(CameraShake.LensName)!.Get<StateMachine>()!;
        // The slime boss is given a disabled camera animation in the field the ice boss uses, so a
        // switch made for the wrong kind would show within the ten steps.
        camera.Enabled = false;
        boss.Get<Boss>()!.playercamera = camera;
        arena.Step(10);

        Assert.False(camera.Enabled);
    }

    [Fact]
    public void TheOneEyedBossDropsUnderGravityTenThenFallsBackUpsideDownHalfASecondLater()
    {
        var (arena, boss) = Fight(BossTemplates.EyeBoss);
        var body = boss.Get<RigidBody>()!;
        var sprite = boss.Get<Sprite>()!;
        // A negative scale pulls the boss up against its ceiling; the drop turns the sign round
        // and the return restores it.
        Assert.Equal(-10f, body.GravityScale);

        // Below the hanging boss, whose position is near y = 2.9, and close enough to set off the
        // drop.
        StandIn(arena, new Vector2(0f, 1.4f));
        arena.Step(3);
        Assert.Equal(10f, body.GravityScale);
        Assert.False(sprite.FlipY);
        Assert.Equal(0f, boss.Get<Boss>()!.patrol!.speed);

        // With the three steps above this makes about 0.55 s since the player appeared, just past
        // the half second that the drop lasts.
        arena.StepSeconds(0.5f);
        Assert.Equal(-10f, body.GravityScale);
        Assert.True(sprite.FlipY);
    }

    /// <summary>The slime boss's rearing ends in the binding that makes it walk faster; the small kind keeps its pace.</summary>
    [Theory]
    [InlineData(BossTemplates.SlimeBoss, 2f, 3f)]
    [InlineData(BossTemplates.LavaBoss, 0.5f, BossTemplates.PatrolSpeed)]
    public void TheAttackPoseLastsItsKindsTimeAfterThePlayerHasLeft(string kind, float seconds, float speedAfterAttack)
    {
        var (arena, boss) = Fight(kind);
        var animator = boss.Get<StateMachine>()!;
        var player = StandIn(arena, Near);
        // Long enough for the slime boss's rearing to reach the point that raises its speed to 3,
        // while the lava boss must still have its patrol speed.
        arena.StepSeconds(0.5f);
        Assert.True(animator.GetFlag(Boss.AttackFlag));
        Assert.Equal(speedAfterAttack, boss.Get<Boss>()!.patrol!.speed);

        player.Position = new Vector3(Away, 0f);
        // The time runs from the player's leaving: for the slime boss the pose is checked at 1.9 s
        // and must have ended by 2.1 s, for the lava boss at 0.4 s and 0.6 s.
        arena.StepSeconds(seconds - 0.1f);
        Assert.True(animator.GetFlag(Boss.AttackFlag));
        arena.StepSeconds(0.2f);
        Assert.False(animator.GetFlag(Boss.AttackFlag));
    }

    /// <summary>A boss of the kind in a scene with a level camera and no player yet.</summary>
    private static (BossArena Arena, SceneObject Boss) Fight(string kind, Vector2? bossAt = null, Vector2? spawnAt = null)
    {
        // Filled in by the callback, which BossArena.Start runs while it loads the first level, so
        // it is set by the time Start returns.
        SceneObject boss = null!;
        var arena = BossArena.Start((a, scene) =>
        {
            scene.Add(CameraTemplate.Build(a.Assets, Scenes.LevelLook.Ice));
            if (kind == BossTemplates.EyeBoss)
            {
                // The one-eyed boss falls up: it hangs from a ceiling, its middle a little below.
                GameWorld.AddGround(scene, new Vector2(-40f, EyeCeiling), new Vector2(40f, EyeCeiling + 2f));
            }

            // The one-eyed boss is placed at y = 4 - 1.1 = 2.9, clear of the ceiling; the other
            // kinds stand on the ground at y = 0.
            var at = bossAt ?? (kind == BossTemplates.EyeBoss ? new Vector2(0f, EyeCeiling - 1.1f) : BossAt);
            boss = GameWorld.Place(scene, scene.Runtime.Shared.Get<TemplateCatalog>().TryBuild(kind)!, at);
            if (spawnAt is { } spawn)
            {
                var marker = GameWorld.Place(scene, new SceneObject("IceMarker"), spawn);
                // Replaces the boss's drop point with a marker at a known place, so that the ice
                // tests can check where pieces appear.
                boss.Get<Boss>()!.spawnPoint = marker;
            }
        });
        // Runs the boss for one frame before a test adds a player or bullets.
        arena.Step();
        return (arena, boss);
    }

    /// <summary>Something tagged "Player" that stands where it is put and touches what overlaps it.</summary>
    private static SceneObject StandIn(BossArena arena, Vector2 at)
    {
        var player = new SceneObject("Player") { Tag = Tags.Player, LocalPosition = new Vector3(at, 0f) };
        // Kinematic, so gravity does not move it from its place, and with a trigger shape, so it
        // overlaps the boss without pushing it.
        player.Add(new RigidBody { Kind = BodyKind.Kinematic });
        player.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.7f, 1.3f), IsTrigger = true });
        return arena.Scene.Add(player);
    }

    private static SceneObject HitOnce(BossArena arena, SceneObject boss) => Volley(arena, boss, 1)[0];

    /// <summary>Bullets on the boss's middle in one frame, left to touch it.</summary>
    private static List<SceneObject> Volley(BossArena arena, SceneObject boss, int count)
    {
        // The one-eyed boss's position is its middle; the others are placed by their feet, so
        // their middle is taken one unit higher.
        var middle = boss.Position + new Vector3(0f, boss.Name == BossTemplates.EyeBoss ? 0f : 1f, 0f);
        // The list is built at once, because a lazy query would not create the bullets before the
        // step and would create new ones at each enumeration.
        var bullets = Enumerable.Range(0, count).Select(_ => Shots.Bullet(arena.Scene, new Vector2(middle.X, middle.Y))).ToList();
        arena.Step(3);
        return bullets;
    }

    /// <summary>
    /// The name alternatives form one pattern, so the Exists check applies to all of them, not to
    /// the first name alone.
    /// </summary>
    private static int EffectsNow(BossArena arena) =>
        arena.Scene.Objects.Count(o => o.Exists && o.Name is "Explosion5" or "Explosion6" or "Explosion7" or "DeadICEBOSS" or "DeadOneBOSS" or "SlizBossDeadEffect");

    /// <summary>Every ice piece seen, with the game time it appeared (from the log's start) and where.</summary>
    private sealed class IceLog(BossArena arena)
    {
        /// <summary>
        /// Keyed by the object, so a piece that stays in the scene for many frames is recorded
        /// once, with its first time and place.
        /// </summary>
        private readonly Dictionary<SceneObject, (float Time, Vector2 Place)> seen = [];
        private readonly double start = arena.Host.Runtime.Clock.Time;

        public IEnumerable<Vector2> Places => seen.Values.Select(v => v.Place);

        public void Watch(float seconds)
        {
            // Frames at 60 a second, rounded so that float error cannot lose one: 0.5 s gives 30.
            var frames = (int)MathF.Round(seconds * 60f);
            for (var frame = 0; frame < frames; frame++)
            {
                arena.Step();
                foreach (var piece in arena.Scene.Objects)
                {
                    if (piece.Name == BossTemplates.IcePiece && piece.Exists && !seen.ContainsKey(piece))
                    {
                        seen[piece] = ((float)(arena.Host.Runtime.Clock.Time - start), new Vector2(piece.Position.X, piece.Position.Y));
                    }
                }
            }
        }

        /// <summary>Appearance times relative to the first piece.</summary>
        public float[] Times(float from)
        {
            // Sorted because a dictionary promises no order. Times of 0.05, 2.05 and 4.07 with
            // from = 0 become 0, 2 and 4.02; with nothing seen the result is empty, as there is no
            // first time to subtract.
            var times = seen.Values.Select(v => v.Time).Order().ToArray();
            return times.Length == 0 ? [] : times.Select(t => t - times[0] + from).ToArray();
        }
    }

    /// <summary>Two times within a physics step and a frame of each other.</summary>
    private sealed class SecondsNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.04f;

        /// <summary>
        /// Times that count as equal must share a hash code, and no code worked out from the value
        /// could ensure that for a tolerance, so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
