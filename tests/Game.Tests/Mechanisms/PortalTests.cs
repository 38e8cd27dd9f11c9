/*
 * Checks how a pair of portals sends the player from one to the other, and how PortalControl
 * switches portals off and makes clones. WorldWithPortals builds the scene, the tests drive it
 * with held keys and frame steps, and RunRecordingJumps spots a teleport as a large move between
 * two frames. Three of the tests let 40 frames pass before walking, because a portal entered in
 * the first moments sends nobody.
 */
using System.Numerics;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Mechanisms;

public class PortalTests
{
    /// <summary>A move of more than this within one frame is a teleport, not a run.</summary>
    private const float JumpDistance = 3f;

    /// <summary>
    /// At 20 units a second the player moves a third of a unit a frame. Frames and physics steps do
    /// not line up (5 steps in 6 frames), so the start is shifted through every phase: in one of them
    /// the arriving player moves on before the destination first feels it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void AFastPlayerIsSentOnceAndNotBack(int phase)
    {
        var (world, _, blue) = WorldWithPortals(redX: 8f, blueX: 40f, playerSpeed: 20f);
        // The alignment of frames and physics steps repeats after six frames, so phases 0 to 5
        // cover each offset once.
        world.Step(40 + phase);
        world.Host.Hold(Key.D);

        // 150 frames are 2.5 s, about 50 units at speed 20: some 8 to reach red and some 40 beyond
        // blue.
        var landings = RunRecordingJumps(world, 150);

        var landing = Assert.Single(landings);
        Assert.Equal(blue.Position.X, landing.X, 3);
        // A player stuck at the destination would also give a single landing, so the run must be
        // seen to go on.
        Assert.True(world.Player.Position.X > blue.Position.X + 20f, "the player ran on past the blue portal");
    }

    [Fact]
    public void ThePlayerLandsOnTheBlueXAndYAndIsSentBackOnlyAfterWalkingOutAndIn()
    {
        var (world, red, blue) = WorldWithPortals(redX: 4f, blueX: 12f, playerSpeed: 6f);
        world.Step(40);
        world.Host.Hold(Key.D);
        // Red stands at 4 and blue at 12. A player who merely walked past red would stop just over
        // 10 and fail the exact comparison with blue's position.
        world.StepUntil(() => world.Player.Position.X > 10f, 120);
        Assert.Equal(new Vector3(blue.Position.X, blue.Position.Y, 0f), world.Player.Position);

        // Recording starts only after the arrival, so the list covers just the time spent standing
        // clear of blue.
        world.StepUntil(() => world.Player.Position.X > blue.Position.X + 2f, 60);
        world.Host.Release(Key.D);
        Assert.Empty(RunRecordingJumps(world, 60));

        world.Host.Hold(Key.A);
        // The limit is 9 and red is at 4. Walking alone would end just under 9, so the rounded
        // comparison with 4 needs a real send.
        world.StepUntil(() => world.Player.Position.X < blue.Position.X - 3f, 120);
        Assert.Equal(red.Position.X, world.Player.Position.X, 0);
    }

    [Fact]
    public void APlayerWhoEntersBeforeThePartnerIsKnownStaysWhereItIs()
    {
        var (world, _, _) = WorldWithPortals(redX: 1.2f, blueX: 20f, playerSpeed: 6f);
        world.Host.Hold(Key.D);
        // Eight frames at 6 units a second cover at most 0.8 units, so the player stops short of
        // red's middle at 1.2 and stands there while the portals get ready.
        world.Step(8);
        world.Host.Release(Key.D);

        Assert.Empty(RunRecordingJumps(world, 120));
        // The first eight frames were not recorded. With blue at 20, this bound also rules out a
        // teleport during them.
        Assert.True(world.Player.Position.X < 3f);
    }

    [Fact]
    public void ASwitchedOffPortalSendsNobodyUntilBothAreSwitchedBackOn()
    {
        // Filled in by the furnish callback, which has to run before WorldWithPortals returns.
        PortalControl control = null!;
        var (world, red, blue) = WorldWithPortals(redX: 20f, blueX: 5f, playerSpeed: 6f, furnish: (scene, redPortal, bluePortal) =>
        {
            var obj = new SceneObject("PortalControl");
            control = obj.Add(new PortalControl { redPortal = redPortal, bluePortal = bluePortal });
            scene.Add(obj);
        });
        world.Step(40);
        control.DisableCollider("blue");
        world.Host.Hold(Key.D);
        world.StepUntil(() => world.Player.Position.X > blue.Position.X + 2f, 120);
        world.Host.Release(Key.D);
        Assert.Empty(RunRecordingJumps(world, 45));

        control.EnabledColliders();
        world.Host.Hold(Key.A);
        // Walking left only lowers X, so passing 19 takes a send from blue at 5 to red at 20.
        world.StepUntil(() => world.Player.Position.X > red.Position.X - 1f, 120);
        Assert.Equal(red.Position.X, world.Player.Position.X, 0);
    }

    /// <summary>
    /// A null expectedX means that no clone may appear, as for an unknown or empty name.
    /// </summary>
    [Theory]
    [InlineData("atRed", 20f)]
    [InlineData("atBlue", 5f)]
    [InlineData("atGreen", null)]
    [InlineData("", null)]
    public void ACloneAppearsAtTheNamedPortalOnly(string where, float? expectedX)
    {
        PortalControl control = null!;
        var (world, _, _) = WorldWithPortals(redX: 20f, blueX: 5f, playerSpeed: 6f, furnish: (scene, redPortal, bluePortal) =>
        {
            var obj = new SceneObject("PortalControl");
            control = obj.Add(new PortalControl
            {
                redPortal = redPortal,
                bluePortal = bluePortal,
                redPortalSpawnPoint = Marker(scene, new Vector2(20f, 3f)),
                bluePortalSpawnPoint = Marker(scene, new Vector2(5f, 3f)),
                clone = new ObjectTemplate("Crate", MechanismTemplates.BuildBox(scene.Runtime.Shared.Get<Content.GameAssets>())),
            });
            scene.Add(obj);
        });
        world.Step();

        control.CreateClone(where);
        world.Step();

        var clones = world.Scene.Objects.Where(o => o.Name == PortalControl.CloneName).ToList();
        if (expectedX is { } x)
        {
            var clone = Assert.Single(clones);
            Assert.Equal(x, clone.Position.X, 2);
            Assert.Equal(Vector3.Zero, clone.LocalRotation);
        }
        else
        {
            Assert.Empty(clones);
        }
    }

    /// <summary>
    /// Shared with WayPointGapTests. The marker is a bare object that serves only as a position, at
    /// depth 0.
    /// </summary>
    internal static SceneObject Marker(Scene scene, Vector2 at) => scene.Add(new SceneObject("Marker") { LocalPosition = new Vector3(at, 0f) });

    /// <summary>Positions of the player just after each teleport during the frames run.</summary>
    private static List<Vector3> RunRecordingJumps(GameWorld world, int frames)
    {
        var landings = new List<Vector3>();
        var last = world.Player.Position;
        for (var i = 0; i < frames; i++)
        {
            world.Step();
            var now = world.Player.Position;
            // Running at speed 20 gives 0.33 a frame, while a send from 8 to 40 gives 32. Portals
            // closer together than JumpDistance would go unnoticed.
            if (Vector2.Distance(new Vector2(now.X, now.Y), new Vector2(last.X, last.Y)) > JumpDistance)
            {
                landings.Add(now);
            }

            last = now;
        }

        return landings;
    }

    /// <summary>The player at the origin running at <paramref name="playerSpeed"/>, the red and blue portals standing on the ground.</summary>
    private static (GameWorld World, SceneObject Red, SceneObject Blue) WorldWithPortals(
        float redX, float blueX, float playerSpeed, Action<Scene, SceneObject, SceneObject>? furnish = null)
    {
        SceneObject red = null!;
        SceneObject blue = null!;
        var world = GameWorld.Start(Vector2.Zero, (w, scene) =>
        {
            w.Record.speed = playerSpeed;
            // The player must already be in the scene when the callback runs, since both portals
            // are handed it here.
            var player = scene.FindByName(PlayerTemplate.Name)!;
            red = GameWorld.Place(scene, MechanismTemplates.BuildPortal(w.Assets, isRed: true), new Vector2(redX, 0f));
            blue = GameWorld.Place(scene, MechanismTemplates.BuildPortal(w.Assets, isRed: false), new Vector2(blueX, 0f));
            red.Get<Portal>()!.player = player;
            blue.Get<Portal>()!.player = player;
            // Runs last, so that the callback gets portals that are already placed and know the
            // player.
            furnish?.Invoke(scene, red, blue);
        });
        return (world, red, blue);
    }
}
