/*
 * Examines the committed loops at the point where the last sample is followed by the first, once
 * for a jump between the two and once for silence around them.
 */
namespace Jetpack.Tools.Tests.Sound;

/// <summary>Loops play end into start without a click and without a dip.</summary>
public sealed class LoopJoinTests
{
    [Theory]
    [MemberData(nameof(SoundContent.LoopNames), MemberType = typeof(SoundContent))]
    public void JumpFromLastToFirstSampleIsNoBiggerThanTheLoopsOwnSteps(string name)
    {
        short[] s = SoundContent.Load(name).Samples;
        // The subtraction is done on ints, so even a step from -32768 to 32767 gives 65535 without
        // overflow.
        int[] steps = Enumerable.Range(1, s.Length - 1).Select(i => Math.Abs(s[i] - s[i - 1])).Order().ToArray();
        // Takes the step at 99.9 percent of the sorted list, so a few extreme ones do not loosen
        // the limit: of 10,000 steps, the nine largest are passed over.
        int usualLargestStep = steps[(int)(steps.Length * 0.999)];

        int seam = Math.Abs(s[0] - s[^1]);

        Assert.True(seam <= usualLargestStep, $"{name}: the seam jumps {seam}, the loop's own steps stay within {usualLargestStep}.");
    }

    [Theory]
    [MemberData(nameof(SoundContent.LoopNames), MemberType = typeof(SoundContent))]
    public void LoopIsNotFadedAtItsEnds(string name)
    {
        WavFile wav = SoundContent.Load(name);
        // A twentieth of the sample rate: 2205 samples at 44100 Hz.
        int edge = wav.SampleRate / 20;

        double whole = Rms(wav.Samples);

        Assert.True(Rms(wav.Samples[..edge]) > whole / 4, $"{name} is nearly silent in its first 50 ms.");
        Assert.True(Rms(wav.Samples[^edge..]) > whole / 4, $"{name} is nearly silent in its last 50 ms.");
    }

    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
}
