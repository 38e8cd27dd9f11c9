/*
 * Pins down how Blend.Linear rounds: a * (1 - t) and b * t are each rounded before they are added,
 * so its results can be compared exactly. FirstWhereFusingShows searches for inputs on which a
 * fused multiply-add gives a different float, and StepByStep supplies the expected value for the
 * float and vector forms.
 */
using System.Numerics;

namespace Jetpack.Runtime.Tests.Core;

public sealed class BlendTests
{
    [Fact]
    public void ABlendRoundsItsProductsBeforeTheSumWhereAFusedOneWouldEndALastBitApart()
    {
        // Values where rounding once (fused) and rounding each step give different floats.
        var (a, b, t) = FirstWhereFusingShows();
        var stepwise = StepByStep(a, b, t);

        // Guards the test itself: with inputs on which both ways agree, the checks below would
        // pass for a fused blend too.
        Assert.NotEqual(MathF.FusedMultiplyAdd(a, 1f - t, b * t), stepwise);
        Assert.Equal(stepwise, Blend.Linear(a, b, t));
        Assert.Equal(new Vector3(stepwise), Blend.Linear(new Vector3(a), new Vector3(b), t));
        Assert.Equal(new Vector4(stepwise), Blend.Linear(new Vector4(a), new Vector4(b), t));
        // This overload takes a separate t for each component.
        Assert.Equal(new Vector2(stepwise), Blend.Linear(new Vector2(a), new Vector2(b), new Vector2(t)));
    }

    [Fact]
    public void ABlendOfEqualValuesIsThatValueAnywhereBetween()
    {
        for (var i = 0; i <= 100; i++)
        {
            // Vector3 equality is exact, so a drift in the last bit fails. The loop covers both
            // ends, t = 0 and t = 1.
            Assert.Equal(new Vector3(3f, -1.1f, 0.7f), Blend.Linear(new Vector3(3f, -1.1f, 0.7f), new Vector3(3f, -1.1f, 0.7f), i / 100f));
        }
    }

    private static (float A, float B, float T) FirstWhereFusingShows()
    {
        for (var i = 1; i < 10_000; i++)
        {
            var (a, b, t) = (1f + (i * 0.001f), 3f + (i * 0.0007f), i / 10_000f);
            if (MathF.FusedMultiplyAdd(a, 1f - t, b * t) != StepByStep(a, b, t))
            {
                return (a, b, t);
            }
        }

        // Throwing keeps the rounding test from going on with inputs that prove nothing.
        throw new InvalidOperationException("no values found where fusing changes the result");
    }

    /// <summary>
    /// Rounds three times, once per product and once for the sum, where the fused form rounds b * t
    /// and then the whole only once.
    /// </summary>
    private static float StepByStep(float a, float b, float t)
    {
        var first = a * (1f - t);
        var second = b * t;
        return first + second;
    }
}
