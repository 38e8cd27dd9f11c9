using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jetpack.Game;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Bench;

/// <summary>
/// Reflected beams at their cap: 8 laser guns inside a closed room of 200 beam surfaces (the walls
/// in one-unit blocks and a field of small pillars), every beam mirroring until it stops at 32
/// segments, 256 in the frame. One invocation is one whole frame, so the figure bounds the tracing
/// from above; a steady scene allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class LaserBench
{
    private const int Guns = 8;
    private const int Surfaces = 200;
    private const int HalfWidth = 8;
    private const int HalfHeight = 6;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneList();
        scenes.Add("Beams", Build);
        host = new HeadlessHost(scenes);
        GameSetup.Install(host.Runtime);
        host.Start(0);
        host.Step(3);
        // Each segment is drawn as a core and a glow.
        var segments = host.Runtime.DrawList.Items.Count(static i => i.Kind == DrawKind.Line) / 2;
        if (segments != Guns * 32)
        {
            throw new InvalidOperationException($"The bench scene draws {segments} beam segments, not {Guns * 32}.");
        }
    }

    [Benchmark]
    public void TraceFrame() => host.Step();

    private static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<Game.Content.GameAssets>();
        scene.Add(LaserTemplates.BuildManager());
        var placed = 0;
        for (var x = -HalfWidth; x <= HalfWidth; x++)
        {
            placed += Block(scene, x, -HalfHeight) + Block(scene, x, HalfHeight);
        }

        for (var y = -HalfHeight + 1; y < HalfHeight; y++)
        {
            placed += Block(scene, -HalfWidth, y) + Block(scene, HalfWidth, y);
        }

        for (var i = 0; placed < Surfaces; i++)
        {
            var at = new Vector2(-6.3f + (i % 14 * 0.95f), -4.1f + (i / 14 * 1.05f));
            placed += Pillar(scene, at, i * 17f);
        }

        for (var i = 0; i < Guns; i++)
        {
            var gun = LaserTemplates.BuildGun(assets);
            gun.LocalPosition = new Vector3(-6.8f + (i * 1.9f), i % 2 == 0 ? -4.6f : 4.6f, 0f);
            gun.LocalRotation = new Vector3(0f, 0f, 20f + (i * 41f));
            scene.Add(gun);
        }
    }

    private static int Block(Scene scene, float x, float y) => Surface(scene, new Vector2(x, y), Vector2.One, 0f);

    private static int Pillar(Scene scene, Vector2 at, float degrees) => Surface(scene, at, new Vector2(0.3f, 0.3f), degrees);

    private static int Surface(Scene scene, Vector2 at, Vector2 size, float degrees)
    {
        var surface = new SceneObject("Surface") { LocalPosition = new Vector3(at, 0f), LocalRotation = new Vector3(0f, 0f, degrees) };
        MechanismTemplates.AddSolid(surface, size, Vector2.Zero);
        scene.Add(surface);
        return 1;
    }
}
