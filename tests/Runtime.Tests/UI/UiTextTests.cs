/*
 * Checks that ShowNumber gives the text ToString would, and that numbers whose texts are already
 * kept are shown without allocating. The allocation tests fill the kept texts first, then compare
 * the thread's allocated bytes before and after a loop.
 */
using System.Globalization;
using Jetpack.Runtime.UI;

namespace Jetpack.Runtime.Tests.UI;

public class UiTextTests
{
    [Theory]
    [InlineData(37.4f, "0.")]
    [InlineData(37.5f, "0.")]
    [InlineData(0f, "0.")]
    [InlineData(-0.2f, "0.")]
    [InlineData(1234.5678f, "F1")]
    [InlineData(float.NaN, "0.")]
    public void ShowNumberShowsWhatToStringWould(float value, string format)
    {
        var text = new UiText { Text = "old" };

        text.ShowNumber(value, format);

        // The expected text is worked out by ToString itself, so rounding, negative and NaN cases
        // need no rules here.
        Assert.Equal(value.ToString(format, CultureInfo.InvariantCulture), text.Text);
    }

    [Fact]
    public void ANumberShownBeforeIsShownAgainWithoutMakingAnything()
    {
        var text = new UiText();
        // Shows 10 down to 0 once, which covers the whole numbers that the fractions below round
        // to.
        for (var value = 10; value >= 0; value--)
        {
            text.ShowNumber(value, "0.");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            // Runs from 10 down to 0.1; the last value rounds to 0, hence the final "0".
            text.ShowNumber(10f - (frame * 0.1f), "0.");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0", text.Text);
    }

    [Fact]
    public void WholeNumbersKeptAheadAreShownWithoutMakingAnything()
    {
        var text = new UiText();
        UiText.KeepWholeNumberTexts(700);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame <= 100; frame++)
        {
            text.ShowNumber(700f - frame, "0.");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("600", text.Text);
    }
}
