/*
 * Checks that a busy but unchanging scene allocates no managed memory per frame once it has
 * settled. The scene mixes a large tile layer, fifty animated sprites with trails, particles and a
 * line. One run of frames warms it up, and a second of equal length is measured.
 */
using System.Numerics;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class SteadySceneTests
{
    private static readonly Texture Art = new(0, "art/hero.png", 64, 64);

    [Fact]
    public void SteadySceneAllocatesNothingPerFrame()
    {
        var frames = Enumerable.Range(0, 4).Select(c => new SpriteFrame(Art, new PixelRect(c * 16, 0, 16, 16), new Vector2(0.5f, 0f))).ToArray();
        // Four frames at 10 per second last 0.4 s, the time of the second position key, so
        // pictures and movement loop together.
        var walk = AnimationClip.FromFrames("walk", frames, 10f, loop: true).PositionKey(0f, Vector3.Zero).PositionKey(0.4f, new Vector3(3, 0, 0));
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject("camera")).Add(new Camera());
            // 400 x 30 cells need exactly 12000 tile ids.
            scene.Add(new SceneObject("ground")).Add(new TileLayer { Tileset = Art, Columns = 4, Width = 400, Height = 30, Tiles = Enumerable.Repeat(2, 12000).ToArray() });
            for (var i = 0; i < 50; i++)
            {
                var hero = new SceneObject("hero") { LocalPosition = new Vector3(i % 10, i / 10, 0) };
                hero.Add(new Sprite { DrawOrder = i % 3 });
                hero.Add(new StateMachine().State("walk", walk));
                hero.Add(new Trail());
                scene.Add(hero);
            }

            scene.Add(new SceneObject("sparks")).Add(new ParticleEffect { Rate = 200f, MaxParticles = 100 });
            scene.Add(new SceneObject("beam")).Add(new LineDrawer { Points = [Vector2.Zero, Vector2.One, new Vector2(2, 0)] });
        });
        // Each frame's list is read, as a window reads it to draw.
        void StepAndRead(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                host.Step();
                // Items is built when read, so without this line the drawing work would escape the
                // measurement.
                _ = host.Runtime.DrawList.Items.Count;
            }
        }

        // Lists and pools may grow during these frames; growth after them counts as a failure.
        StepAndRead(120);
        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        StepAndRead(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against a pass with little or nothing drawn. It stands after the measurement
        // because building its message allocates.
        Assert.True(host.Runtime.DrawList.Items.Count > 500, $"only {host.Runtime.DrawList.Items.Count} items drawn");
        Assert.Equal(0, allocated);
    }
}
