using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Flow;

public class DestroyParticleTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(null, 2f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0.1f, 1.1f)]
    [InlineData(5f, 2f)]
    public void TheEffectGoesAtItsTimeAndAShorterTimeOnlyBringsThatForward(float? changedAfterOneSecond, float removedAfter)
    {
        var (host, effect) = Effect();
        var firstFrame = host.Runtime.Clock.Time;

        while (host.Runtime.Clock.Time - firstFrame < 1.0 - (Frame / 2f))
        {
            host.Step();
        }

        if (changedAfterOneSecond is { } seconds)
        {
            effect.Get<DestroyParticle>()!.destroyObjectTime = seconds;
        }

        while (effect.Exists)
        {
            host.Step();
        }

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
