using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Tests.Weapons;

/// <summary>
/// A bare scene for beams: the game's content installed, a beam tracer from its template, and
/// whatever guns, emitters and surfaces a test adds. A second scene holds nothing, for loads.
/// </summary>
internal sealed class BeamWorld
{
    private static readonly ContentFolder Content = ContentFolder.Locate();

    private BeamWorld(Action<BeamWorld, Scene> furnish)
    {
        var scenes = new SceneList();
        scenes.Add("Beams", scene =>
        {
            Manager = scene.Add(LaserTemplates.BuildManager());
            furnish(this, scene);
        });
        scenes.Add("Empty", _ => { });
        Host = new HeadlessHost(scenes);
        GameSetup.Install(Host.Runtime, Content);
    }

    public HeadlessHost Host { get; }

    public SceneObject Manager { get; private set; } = null!;

    public GameAssets Assets => Host.Runtime.Shared.Get<GameAssets>();

    public Scene Scene => Host.Scene;

    /// <summary>The pool's segments in pool order, as (start, end) in world units.</summary>
    public List<(Vector2 Start, Vector2 End)> Segments =>
        [.. SegmentObjects.Select(o => o.Get<LineDrawer>()!).Select(l => (l.Points[0], l.Points[1]))];

    public List<SceneObject> SegmentObjects => [.. Scene.Objects.Where(o => o.Name == LaserTemplates.Segment && o.Exists)];

    public static BeamWorld Start(Action<BeamWorld, Scene> furnish)
    {
        var world = new BeamWorld(furnish);
        world.Host.Start(0);
        world.Host.Step(2);
        return world;
    }

    /// <summary>A laser gun at <paramref name="at"/> whose beam leaves at <paramref name="degrees"/> counter-clockwise from +x.</summary>
    public SceneObject AddGun(Scene scene, Vector2 at, float degrees = 0f)
    {
        var gun = LaserTemplates.BuildGun(Assets);
        gun.LocalPosition = new Vector3(at, 0f);
        gun.LocalRotation = new Vector3(0f, 0f, degrees);
        return scene.Add(gun);
    }

    /// <summary>A beam surface: a box of <paramref name="size"/> centred at <paramref name="at"/>, turned by <paramref name="degrees"/>.</summary>
    public static SceneObject AddSurface(Scene scene, Vector2 at, Vector2 size, float degrees = 0f)
    {
        var surface = new SceneObject("Surface") { LocalPosition = new Vector3(at, 0f), LocalRotation = new Vector3(0f, 0f, degrees) };
        MechanismTemplates.AddSolid(surface, size, Vector2.Zero);
        return scene.Add(surface);
    }
}
