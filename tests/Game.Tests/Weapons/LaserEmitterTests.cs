/*
 * Checks the laser emitter built by LaserTemplates: how far its line reaches, and when its
 * particle effects and looping hum start and stop. WithEmitter puts the emitter at EmitterAt and
 * lets the test add walls; the test then changes the wall or the laser's active flag, steps the
 * host and reads the components. The line, effects and sound are checked together because they
 * have to follow the same state.
 */
using System.Numerics;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Weapons;

public class LaserEmitterTests
{
    private static readonly Vector2 EmitterAt = new(0f, 3f);

    [Fact]
    public void AWallFourUnitsAwayStopsTheBeamThereAndItsGoingFreesTheBeam()
    {
        SceneObject wall = null!;
        var (world, emitter) = WithEmitter((_, scene) => wall = AddWall(scene, 4f));
        var laser = emitter.Get<Laser>()!;

        // Line points are relative to the emitter, so the wall shows as (4, 0). The end effect and
        // the drawn line use world coordinates, where the same point is (4, 3).
        Assert.Equal(new Vector2(4f, 0f), Line(emitter).Points[1]);
        Assert.Equal(new Vector3(4f, EmitterAt.Y, 0f), laser.endlaserParticle!.Owner.Position);
        Assert.True(laser.endlaserParticle.IsPlaying);
        Assert.True(laser.startlaserParticle!.IsPlaying);
        Assert.Equal(new Vector3(EmitterAt, 0f), laser.startlaserParticle.Owner.Position);
        var beam = Assert.Single(world.Host.Runtime.DrawList.Items, i => i.Kind == DrawKind.Line);
        Assert.Equal(new Vector2(4f, EmitterAt.Y), beam.End);

        world.Scene.Remove(wall);
        world.Host.Step(2);

        Assert.Equal(new Vector2(laser.lineLengh, 0f), Line(emitter).Points[1]);
        // The end effect is given 30 frames to stop after the beam loses its wall, while the start
        // effect must go on playing.
        world.Host.Step(30);
        Assert.False(laser.endlaserParticle.IsPlaying);
        Assert.True(laser.startlaserParticle.IsPlaying);
    }

    [Fact]
    public void AWallOffTheMaskDoesNotStopTheBeam()
    {
        // Mask 1 << 0 holds layer 0 only, so a wall on layer 5 is passed over and the line keeps
        // its full length of 10.
        var (_, emitter) = WithEmitter((_, scene) => AddWall(scene, 4f).Layer = 5, layerMask: 1 << 0);

        Assert.Equal(new Vector2(10f, 0f), Line(emitter).Points[1]);
        Assert.False(emitter.Get<Laser>()!.endlaserParticle!.IsPlaying);
    }

    [Fact]
    public void TurningTheEmitterOffAndOnRestartsEachEffectAndTheHumOnce()
    {
        var (world, emitter) = WithEmitter((_, scene) => AddWall(scene, 4f));
        var laser = emitter.Get<Laser>()!;
        world.Host.Step(30);
        // One start after 30 frames shows that the hum is started on the change to active and not
        // again in later frames.
        Assert.Equal(1, HumsStarted(world));

        laser.active = false;
        world.Host.Step(30);
        Assert.False(Line(emitter).Enabled);
        Assert.False(emitter.Get<AudioSource>()!.IsPlaying);
        Assert.False(laser.startlaserParticle!.IsPlaying);
        Assert.False(laser.endlaserParticle!.IsPlaying);
        Assert.DoesNotContain(world.Host.Runtime.DrawList.Items, i => i.Kind == DrawKind.Line);

        laser.active = true;
        world.Host.Step(30);
        // The count runs over the whole test: one start from the beginning and one from switching
        // back on.
        Assert.Equal(2, HumsStarted(world));
        Assert.True(Line(emitter).Enabled);
        Assert.True(emitter.Get<AudioSource>()!.IsPlaying);
        Assert.True(laser.startlaserParticle.IsPlaying);
        Assert.True(laser.endlaserParticle.IsPlaying);
    }

    private static int HumsStarted(BeamWorld world) =>
        world.Host.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.Clip?.Name == "Laser" && e.Loop);

    private static LineDrawer Line(SceneObject emitter) => emitter.Get<LineDrawer>()!;

    /// <summary>A solid wall whose left face stands <paramref name="distance"/> to the right of the emitter.</summary>
    private static SceneObject AddWall(Scene scene, float distance)
    {
        // The wall is 1 wide, so half of that is added to its centre: a distance of 4 gives centre
        // 4.5 and left face 4.
        var wall = new SceneObject("Wall") { LocalPosition = new Vector3(EmitterAt.X + distance + 0.5f, EmitterAt.Y, 0f) };
        wall.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1f, 4f) });
        return scene.Add(wall);
    }

    /// <summary>
    /// Sets the mask before the emitter joins the scene, and calls furnish after that, so the walls
    /// are in place before the world is handed back. By default the beam is stopped by walls on any
    /// layer.
    /// </summary>
    private static (BeamWorld World, SceneObject Emitter) WithEmitter(Action<BeamWorld, Scene> furnish, int layerMask = PhysicsLayers.AllLayers)
    {
        SceneObject emitter = null!;
        var world = BeamWorld.Start((w, scene) =>
        {
            emitter = LaserTemplates.BuildEmitter(w.Assets);
            emitter.LocalPosition = new Vector3(EmitterAt, 0f);
            emitter.Get<Laser>()!.layerMask = layerMask;
            scene.Add(emitter);
            furnish(w, scene);
        });
        return (world, emitter);
    }
}
