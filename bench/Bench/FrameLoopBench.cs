/*
 * Measures one host step over a scene built once: 500 parent objects, each with a child, carrying
 * 500 Mover, 1,000 Ticker and 500 Idle components. Nothing is added or removed after setup, and
 * the same host is stepped on from one invocation to the next.
 */
using BenchmarkDotNet.Attributes;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Bench;

/// <summary>One frame of a steady scene: 2,000 components that each do a little work every frame and physics step.</summary>
[MemoryDiagnoser]
public partial class FrameLoopBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneList();
        scenes.Add("Steady", scene =>
        {
            for (var i = 0; i < 500; i++)
            {
                var obj = scene.Add(new SceneObject($"mover{i}"));
                obj.Add(new Mover());
                obj.Add(new Ticker());
                var child = scene.Add(new SceneObject($"child{i}"), obj);
                child.Add(new Ticker());
                child.Add(new Idle());
            }
        });
        host = new HeadlessHost(scenes);
        host.Start(0);
        // Steps past the first frames, so that they stay out of the figures.
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Mover : Component
    {
        private float phase;

        protected override void OnFrame()
        {
            phase += Time.FrameTime;
            // Gives the parent a new position as time advances, within -1 to 1, so the scene never
            // drifts away however long it runs.
            Owner.LocalPosition = new System.Numerics.Vector3(MathF.Sin(phase), 0, 0);
        }
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        protected override void OnPhysicsStep() => Ticks++;
    }

    private sealed class Idle : Component;
}
