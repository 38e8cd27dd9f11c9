using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed partial class TriggerContactTests
{
    public enum Mover
    {
        DynamicSolidByVelocity,
        KinematicTriggerByPosition,
        KinematicTriggerByVelocity,
        StaticTriggerByPosition,
    }

    /// <summary>
    /// A unit box crosses a unit box at the origin at 0.1 units a step, starting half a step off the
    /// grid so no step lands exactly on touching: 20 steps overlap, so one begin, 19 lasts, one end.
    /// </summary>
    [Theory]
    [InlineData(Mover.DynamicSolidByVelocity, true, null)]
    [InlineData(Mover.KinematicTriggerByPosition, false, null)]
    [InlineData(Mover.KinematicTriggerByPosition, true, null)]
    [InlineData(Mover.KinematicTriggerByVelocity, false, BodyKind.Kinematic)]
    [InlineData(Mover.KinematicTriggerByVelocity, true, BodyKind.Kinematic)]
    [InlineData(Mover.StaticTriggerByPosition, false, BodyKind.Kinematic)]
    public void CrossingShapesBeginLastEveryStepAndEndOnce(Mover mover, bool targetIsTrigger, BodyKind? targetBody)
    {
        var journal = new List<string>();
        var host = Host(scene =>
        {
            // Every data row gives at least one of the two boxes a rigid body; the static mover is
            // therefore paired with a kinematic target.
            var target = Box(scene, "target", Vector2.Zero, trigger: targetIsTrigger, body: targetBody);
            Record(target, journal);
            BodyKind? moverBody = mover switch
            {
                Mover.DynamicSolidByVelocity => BodyKind.Dynamic,
                Mover.StaticTriggerByPosition => null,
                _ => BodyKind.Kinematic,
            };
            // The dynamic mover is the one solid mover, and its target is a trigger, so this pair
            // too reports trigger moments and not solid ones.
            var moving = Box(scene, "mover", new Vector2(-3.05f, 0f), trigger: mover != Mover.DynamicSolidByVelocity, body: moverBody);
            Record(moving, journal);
            if (mover is Mover.KinematicTriggerByPosition or Mover.StaticTriggerByPosition)
            {
                moving.Add(new StepMover { PerStep = new Vector2(0.1f, 0f) });
            }
            else
            {
                // At 0.02 s a step this is 0.1 units a step, the same pace as StepMover above.
                // Only movers that were given a body get here, so the lookup finds one.
                moving.Get<RigidBody>()!.Velocity = new Vector2(5f, 0f);
            }
        });

        // The boxes overlap while the mover's x is between -1 and 1: from -0.95 after 21 moves to
        // 0.95 after 40. The remaining steps leave room for the end and would expose a repeated
        // one.
        host.Step(70);

        foreach (var (listener, other) in new[] { ("mover", "target"), ("target", "mover") })
        {
            Assert.Equal(1, journal.Count($"{listener}:begin:{other}"));
            Assert.Equal(19, journal.Count($"{listener}:lasts:{other}"));
            Assert.Equal(1, journal.Count($"{listener}:end:{other}"));
        }

        // The counts above say nothing about order, so this checks that the begin precedes the
        // first lasts and the last lasts precedes the end. It relies on those counts, since
        // IndexOf gives -1 for a missing line.
        Assert.True(journal.IndexOf("mover:begin:target") < journal.IndexOf("mover:lasts:target"));
        Assert.True(journal.LastIndexOf("mover:lasts:target") < journal.IndexOf("mover:end:target"));
    }

    [Fact]
    public void DisablingAShapeMidContactEndsItAndItStaysEnded()
    {
        var journal = new List<string>();
        SceneObject zone = null!;
        var host = Host(scene =>
        {
            zone = Box(scene, "zone", Vector2.Zero, trigger: true);
            Record(zone, journal);
            Record(Box(scene, "walker", Vector2.Zero, body: BodyKind.Kinematic), journal);
        });
        host.Step(3);

        zone.Get<Shape>()!.Enabled = false;
        host.Step(3);

        Assert.Equal(["zone:end:walker", "walker:end:zone"], journal[^2..]);
        Assert.Equal(1, journal.Count("walker:end:zone"));
        // The three steps before the shape was disabled gave one begin and two lasts; a third
        // would mean the contact outlived the shape.
        Assert.Equal(2, journal.Count("walker:lasts:zone"));
    }

    [Fact]
    public void RemovedObjectsAndComponentsHearNothingWhileTheOtherPartyHearsTheEnd()
    {
        var journal = new List<string>();
        SceneObject coin = null!;
        SceneObject player = null!;
        ContactRecorder quitter = null!;
        var host = Host(scene =>
        {
            coin = Box(scene, "coin", Vector2.Zero, trigger: true);
            Record(coin, journal);
            player = Box(scene, "player", Vector2.Zero, body: BodyKind.Kinematic);
            Record(player, journal);
            // This second recorder sits on the player beside the first, so removing it alone shows
            // that the end still reaches the component that stays.
            quitter = new ContactRecorder { Journal = journal, Label = "quitter" };
            player.Add(quitter);
        });
        host.Step(2);

        host.Scene.Remove(quitter);
        host.Scene.Remove(coin);
        host.Step();
        // Taken one step after the removals, so the single further line expected below, the
        // player's end, has to arrive during the next three steps.
        var afterRemoval = journal.Count;
        host.Step(3);

        // Proves that the quitter was listening before its removal, so its missing end is not just
        // silence from the start.
        Assert.Contains("quitter:begin:coin", journal);
        Assert.Equal("player:end:coin", journal[^1]);
        Assert.DoesNotContain("coin:end:player", journal);
        Assert.DoesNotContain("quitter:end:coin", journal);
        Assert.Equal(afterRemoval + 1, journal.Count);
    }

    /// <summary>Within one contact the object with a dynamic body hears first, whichever shape joined the world first.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDynamicBodyHearsFirst(bool zoneJoinsFirst)
    {
        var journal = new List<string>();
        var host = Host(scene =>
        {
            if (zoneJoinsFirst)
            {
                Record(Box(scene, "zone", Vector2.Zero, trigger: true), journal);
            }

            Record(Box(scene, "body", Vector2.Zero, body: BodyKind.Dynamic), journal);
            if (!zoneJoinsFirst)
            {
                Record(Box(scene, "zone", Vector2.Zero, trigger: true), journal);
            }
        });

        host.Step(2);

        Assert.Equal(["body:begin:zone", "zone:begin:body", "body:lasts:zone", "zone:lasts:body"], journal);
    }

    /// <summary>A feet sensor on a child of the player: its contacts go to the child, and it never meets the player's own box.</summary>
    [Fact]
    public void ASensorOnAChildReportsToTheChildNotToTheBody()
    {
        var journal = new List<string>();
        var host = Host(scene =>
        {
            Record(Box(scene, "ground", new Vector2(0f, -1f), size: new Vector2(10f, 1f)), journal);
            var player = Box(scene, "player", new Vector2(0f, 0.2f), body: BodyKind.Dynamic);
            player.Get<RigidBody>()!.GravityScale = 1f;
            Record(player, journal);
            // Placed relative to the player: with the player at rest at y = 0 the sensor spans y
            // from -0.6 to -0.4 and reaches 0.1 into the ground, whose top is at -0.5.
            var feet = Box(scene, "feet", new Vector2(0f, -0.5f), size: new Vector2(0.8f, 0.2f), trigger: true, parent: player);
            Record(feet, journal);
        });

        host.Step(30);

        Assert.Contains("feet:begin:ground", journal);
        Assert.Contains("feet:lasts:ground", journal);
        Assert.Contains("player:solid-begin:ground", journal);
        // Two things are ruled out: a trigger begin heard by the player, and any feet line that
        // names the player. The player's solid-begin line matches neither.
        Assert.DoesNotContain(journal, line => line.StartsWith("player:begin") || line.Contains(":player") && line.StartsWith("feet"));
        Assert.InRange(host.Scene.FindByName("player")!.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void ShapesOnLayersThatDoNotMeetNeitherOverlapNorTouch()
    {
        var journal = new List<string>();
        SceneObject crate = null!;
        var host = Host(scene =>
        {
            scene.Runtime.Layers.SetName(8, "Ground");
            scene.Runtime.Layers.SetName(9, "Ghosts");
            scene.Runtime.Layers.SetMeet(8, 9, false);
            var ground = Box(scene, "ground", Vector2.Zero, size: new Vector2(10f, 1f));
            ground.Layer = 8;
            Record(ground, journal);
            var zone = Box(scene, "zone", new Vector2(0f, 2f), trigger: true);
            zone.Layer = 8;
            Record(zone, journal);
            crate = Box(scene, "crate", new Vector2(0f, 2f), body: BodyKind.Dynamic);
            crate.Layer = 9;
            crate.Get<RigidBody>()!.GravityScale = 1f;
            Record(crate, journal);
        });

        host.Step(50);

        Assert.Empty(journal);
        // Had the ground held it, the crate would rest at y = 1; below -1 it has fallen right
        // through.
        Assert.True(crate.Position.Y < -1f);
    }

    /// <summary>
    /// A tall trigger flies 1 unit a step along a row of 110 boxes 2 units apart, under a box 60
    /// units long and through a zone 600 by 40 units (too large to be filed by cell), while a second trigger comes the other way at
    /// half that speed, and then it jumps far out and back: it meets every shape on its way once, in
    /// turn, wherever its bounds and theirs fall among the cells the overlaps are looked up in.
    /// </summary>
    [Fact]
    public void AFlyingTriggerMeetsEveryShapeOnItsWayOnce()
    {
        var journal = new List<string>();
        SceneObject flyer = null!;
        var host = Host(scene =>
        {
            for (var i = 0; i < 110; i++)
            {
                Box(scene, $"box{i:000}", new Vector2(2f * i, 0f));
            }

            Box(scene, "long", new Vector2(130f, 3f), size: new Vector2(60f, 1f));
            Box(scene, "zone", Vector2.Zero, size: new Vector2(600f, 40f), trigger: true);
            Box(scene, "far", new Vector2(1e7f, 0f));
            flyer = Box(scene, "flyer", new Vector2(-5.5f, 0f), size: new Vector2(1f, 8f), trigger: true, body: BodyKind.Kinematic);
            flyer.Get<RigidBody>()!.Velocity = new Vector2(50f, 0f);
            Record(flyer, journal);
            var oncoming = Box(scene, "oncoming", new Vector2(300.25f, 20f), size: new Vector2(1f, 50f), trigger: true, body: BodyKind.Kinematic);
            oncoming.Get<RigidBody>()!.Velocity = new Vector2(-25f, 0f);
        });

        host.Step(240);
        var begun = journal.Where(static l => l.StartsWith("flyer:begin:box", StringComparison.Ordinal)).ToList();
        Assert.Equal([.. Enumerable.Range(0, 110).Select(static i => $"flyer:begin:box{i:000}")], begun);
        Assert.Equal(110, journal.Count(static l => l.StartsWith("flyer:end:box", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (journal.Count("flyer:begin:long"), journal.Count("flyer:end:long")));
        Assert.Equal((1, 1), (journal.Count("flyer:begin:oncoming"), journal.Count("flyer:end:oncoming")));
        Assert.Equal((1, 0), (journal.Count("flyer:begin:zone"), journal.Count("flyer:end:zone")));

        flyer.Get<RigidBody>()!.Velocity = Vector2.Zero;
        flyer.Position = new Vector3(1e7f, 0f, 0f);
        host.Step(1);
        flyer.Position = Vector3.Zero;
        host.Step(1);
        Assert.Equal((1, 1), (journal.Count("flyer:begin:far"), journal.Count("flyer:end:far")));
        Assert.Equal((2, 1), (journal.Count("flyer:begin:zone"), journal.Count("flyer:end:zone")));
        Assert.Equal(2, journal.Count("flyer:begin:box000"));
    }

    /// <summary>
    /// Fifty pairs of triggers join in one step, each pair on its own box and level with it, the
    /// rightmost first: their contacts begin from left to right, and within a pair in the order its
    /// two joined, as they would had they joined one by one in that order.
    /// </summary>
    [Fact]
    public void AVolleyJoiningAtOnceBeginsItsContactsFromLeftToRight()
    {
        var journal = new List<string>();
        var host = Host(scene =>
        {
            for (var i = 0; i < 50; i++)
            {
                Record(Box(scene, $"box{i:00}", new Vector2(2f * i, 0f)), journal);
            }
        });
        host.Step(2);

        for (var i = 49; i >= 0; i--)
        {
            foreach (var name in new[] { "a", "b" })
            {
                Box(host.Scene, $"{name}{i:00}", new Vector2(2f * i, 0f), trigger: true, body: BodyKind.Kinematic);
            }
        }

        host.Step(2);
        string[] expected = [.. Enumerable.Range(0, 50).SelectMany(static i => new[] { $"box{i:00}:begin:a{i:00}", $"box{i:00}:begin:b{i:00}" })];
        Assert.Equal(expected, journal.Where(static l => l.Contains(":begin:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A solid walks to and fro over a box that code makes a trigger, then solid again, then a trigger
    /// once more: the walker hears the box exactly while it is a trigger, however its layer's shapes
    /// were filed when the flag changed.
    /// </summary>
    [Fact]
    public void AShapeMadeATriggerIsMetBySolidsAtOnce()
    {
        var journal = new List<string>();
        SceneObject box = null!;
        var host = Host(scene =>
        {
            box = Box(scene, "box", Vector2.Zero);
            var walker = Box(scene, "walker", new Vector2(0.2f, 0f), body: BodyKind.Kinematic);
            walker.Add(new StepMover { PerStep = new Vector2(0.01f, 0f) });
            Record(walker, journal);
        });
        host.Step(3);
        Assert.Empty(journal);

        var shape = box.Get<Shape>()!;
        foreach (var isTrigger in new[] { true, false, true })
        {
            shape.IsTrigger = isTrigger;
            host.Step(3);
        }

        Assert.Equal(["walker:begin:box", "walker:lasts:box", "walker:lasts:box", "walker:end:box", "walker:begin:box", "walker:lasts:box", "walker:lasts:box"], journal);
    }

    /// <summary>Journals its first frame and its first physics step next to the contacts it hears.</summary>
    private sealed class FirstMoments : Component
    {
        public List<string> Journal = [];
        public string Label = "";
        private bool stepped;

        protected override void OnFirstFrame() => Journal.Add($"{Label}:first frame");

        protected override void OnPhysicsStep()
        {
            // One frame can run several physics steps, so the flag keeps all but the first out of
            // the journal.
            if (!stepped)
            {
                stepped = true;
                Journal.Add($"{Label}:first step");
            }
        }

        protected override void OnTriggerBegin(Shape other) => Journal.Add($"{Label}:begin:{other.Owner.Name}");
    }

    /// <summary>Spawns a copy of <see cref="Original"/> when the first contact begins; the copy journals into <see cref="Journal"/>.</summary>
    private sealed class SpawnOnContact : Component
    {
        public SceneObject? Original;
        public List<string> Journal = [];

        protected override void OnTriggerBegin(Shape other)
        {
            if (Original is { } original)
            {
                // Cleared before spawning because the copy lands on the same area and begins a
                // contact of its own, which would otherwise spawn another copy.
                Original = null;
                var copy = Scene.Spawn(original, Vector3.Zero, Vector3.Zero);
                // Set before the copy is switched on, so that its first frame is already written
                // to the shared list.
                copy.Get<FirstMoments>()!.Journal = Journal;
                copy.Switch(true);
            }
        }
    }

    /// <summary>
    /// A scene's first frame of 0.1 s runs five physics steps; the overlap at the start is heard only
    /// after the first frame and the first step, and a copy spawned by a contact
    /// has its first frame before its first step and its first contact, even within the same frame.
    /// </summary>
    [Fact]
    public void FirstFramesComeBeforeTheFirstStepAndTheFirstContact()
    {
        var journal = new List<string>();
        // Called directly because the Host helper fixes the frame at one physics step, while this
        // test needs a frame of 0.1 s, or five steps of 0.02 s.
        var host = Core.TestScenes.Host(
            scene =>
            {
                var mover = Box(scene, "mover", Vector2.Zero, body: BodyKind.Kinematic);
                mover.Add(new FirstMoments { Journal = journal, Label = "mover" });
                var template = Box(scene, "copy", new Vector2(50f, 0f), body: BodyKind.Kinematic);
                template.Add(new FirstMoments { Journal = journal, Label = "copy" });
                // Switched off, the template adds no lines of its own; the copy lines expected
                // below come from the spawned object.
                template.Switch(false);
                var area = Box(scene, "area", Vector2.Zero, trigger: true);
                area.Add(new SpawnOnContact { Original = template, Journal = journal });
            },
            frameTime: 0.1f);

        host.Step();

        Assert.Equal(
            ["mover:first frame", "mover:first step", "mover:begin:area", "copy:first frame", "copy:first step", "copy:begin:area"],
            journal);
        Assert.Equal(5, host.Runtime.PhysicsStepsLastFrame);
    }
}
