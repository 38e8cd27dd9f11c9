/*
 * Checks ParticleEffect through its counts, its playing state and the rectangles it adds to the
 * draw list. The tests cover a looping effect limited by its pool, a single burst followed through
 * its whole life, and play and stop calls passed down the object tree. Time advances only through
 * host steps, so the same settings and seed can be replayed frame by frame.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class ParticleEffectTests
{
    /// <summary>
    /// Asks for far more than the pool can hold: 600 particles a second living 0.5 s would need
    /// about 300 slots, and there are 20. The effect is set during the build, which has run by the
    /// time Host returns, so it can go straight to the out parameter.
    /// </summary>
    private static HeadlessHost Fountain(int seed, out ParticleEffect effect)
    {
        ParticleEffect? made = null;
        var host = TestScenes.Host(scene =>
            made = scene.Add(new SceneObject { LocalPosition = new Vector3(3, 1, 0) }).Add(new ParticleEffect
            {
                Rate = 600f,
                MaxParticles = 20,
                Lifetime = 0.5f,
                Gravity = 9.81f,
                Spread = 90f,
                Seed = seed,
            }));
        effect = made!;
        return host;
    }

    [Fact]
    public void PoolStaysWithinItsSlotsAndRepeatsForTheSameSeed()
    {
        var first = Fountain(seed: 5, out var effect);
        var second = Fountain(seed: 5, out _);
        var other = Fountain(seed: 6, out _);
        var counts = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            first.Step();
            second.Step();
            other.Step();
            counts.Add(first.Runtime.DrawList.Items.Count);
            // Compares whole items in every frame, so one random draw taken out of turn in either
            // host would show at once.
            Assert.Equal(first.Runtime.DrawList.Items, second.Runtime.DrawList.Items);
        }

        Assert.All(counts, c => Assert.InRange(c, 0, 20));
        // The pool must also be full at the end; the range check alone would pass for an effect
        // that emitted nothing.
        Assert.Equal(20, counts[^1]);
        Assert.True(effect.IsPlaying);
        Assert.NotEqual(first.Runtime.DrawList.Items.Select(i => i.Position), other.Runtime.DrawList.Items.Select(i => i.Position));
        Assert.All(first.Runtime.DrawList.Items, i => Assert.Equal(DrawKind.Rectangle, i.Kind));
    }

    [Fact]
    public void OneShotBurstFliesFallsFadesAndEnds()
    {
        ParticleEffect? effect = null;
        // Rate 0 leaves the burst at time 0 as the sole source. Equal speeds and zero spread send
        // its five particles the same way, so checking the first item is enough.
        var host = TestScenes.Host(scene =>
            effect = scene.Add(new SceneObject()).Add(new ParticleEffect
            {
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 5)],
                Loop = false,
                Duration = 0.25f,
                Lifetime = 0.5f,
                MinSpeed = 2f,
                MaxSpeed = 2f,
                Direction = 0f,
                Spread = 0f,
                Gravity = 4f,
                StartSize = 0.5f,
                EndSize = 0f,
                StartColor = new Color(255, 200, 0),
                EndColor = new Color(255, 0, 0, 0),
            }));

        host.Step();
        Assert.Equal(5, effect!.ParticleCount);
        host.Step(14);
        var halfway = host.Runtime.DrawList.Items[0];
        // Around 0.25 s, half the lifetime, speed 2 gives x near 0.5 and gravity 4 gives y near
        // -0.125. Size has gone from 0.5 to about 0.25 and green from 200 to about 100, hence the
        // ranges below.
        Assert.True(halfway.Position.X > 0.4f && halfway.Position.Y < 0f, $"particle at {halfway.Position}");
        Assert.InRange(halfway.Size.X, 0.2f, 0.3f);
        Assert.InRange(halfway.Tint.G, 80, 120);

        host.Step(30);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.Empty(host.Runtime.DrawList.Items);
    }

    [Fact]
    public void PlayAndStopReachTheEffectsBelow()
    {
        ParticleEffect? parent = null, child = null;
        var host = TestScenes.Host(scene =>
        {
            var top = scene.Add(new SceneObject("smoke"));
            parent = top.Add(new ParticleEffect { StartsWhenEnabled = false, Rate = 30f, Lifetime = 0.25f });
            // The child effect sits on an object below the parent's, and neither starts by itself,
            // so it can only begin through the parent's Play.
            child = scene.Add(new SceneObject("sparks"), top).Add(new ParticleEffect { StartsWhenEnabled = false, Rate = 30f, Lifetime = 0.25f });
        });
        host.Step(10);
        Assert.Empty(host.Runtime.DrawList.Items);

        parent!.Play();
        host.Step(10);
        Assert.True(parent.ParticleCount > 0 && child!.ParticleCount > 0);

        parent.Stop();
        host.Step();
        var left = child.ParticleCount;
        host.Step(10);
        // Stopping ends emission but lets live particles finish: the count falls while IsPlaying
        // stays true. It turns false once the last ones have died.
        Assert.True(child.ParticleCount < left && child.IsPlaying);
        host.Step(60);
        Assert.False(parent.IsPlaying || child.IsPlaying);
    }
}
