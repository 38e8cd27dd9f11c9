using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

public class DestroyParticleTests
{
    private const float Frame = 1f / 60f;

    /// <summary>More frames than any case needs (the longest lives 2 s): a fault fails instead of hanging.</summary>
    private const int MaxFrames = 600;

    [Theory]
    [InlineData(null, 2f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0.1f, 1.1f)]
    [InlineData(5f, 2f)]
    public void TheEffectGoesAtItsTimeAndAShorterTimeOnlyBringsThatForward(float? changedAfterOneSecond, float removedAfter)
    {
        var (host, effect) = Effect();
        var firstFrame = host.Runtime.Clock.Time;

        for (var frame = 0; frame < MaxFrames && host.Runtime.Clock.Time - firstFrame < 1.0 - (Frame / 2f); frame++)
        {
            host.Step();
        }

        if (changedAfterOneSecond is { } seconds)
        {
            effect.Get<DestroyParticle>()!.destroyObjectTime = seconds;
        }

        for (var frame = 0; frame < MaxFrames && effect.Exists; frame++)
        {
            host.Step();
        }

        Assert.False(effect.Exists, $"still there after {MaxFrames} frames");

        // Removed at the end of the first frame at or after its time.
        var lived = host.Runtime.Clock.Time - firstFrame;
        Assert.InRange(lived, removedAfter - 0.001, removedAfter + Frame + 0.001);
    }

    /// <summary>A scene holding one effect with the default settings, run to its first frame.</summary>
    private static (HeadlessHost Host, SceneObject Effect) Effect()
    {
        SceneObject effect = null!;
        var scenes = new SceneList();
        scenes.Add("Effects", scene =>
        {
            effect = new SceneObject("Puff");
            effect.Add(new DestroyParticle());
            scene.Add(effect);
        });
        var host = new HeadlessHost(scenes);
        host.Start(0);
        host.Step();
        return (host, effect);
    }
}
