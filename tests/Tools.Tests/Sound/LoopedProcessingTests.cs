/*
 * Compares loop-aware rendering with a plain rendering long enough to show the same steady state.
 * For the filter and the echo, the loop is processed once in looped mode and once as four plain
 * repetitions, whose last one must match. For a wrapped tone, the reference is a buffer of twice
 * the length, folded onto itself.
 */
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.Tests.Sound;

/// <summary>
/// Loop-aware rendering gives what a listener hears once a loop has been playing for a while: the
/// same as processing the loop repeated end to end and keeping a later repetition.
/// </summary>
public sealed class LoopedProcessingTests
{
    private const int Rate = 8000;
    private const int LoopLength = 2000;
    /// <summary>
    /// The first three repetitions give the effect of starting from silence time to die away before
    /// the fourth is compared.
    /// </summary>
    private const int Repeats = 4;

    /// <summary>
    /// These names select the cases in Process, so a new one needs a case for both looped and
    /// plain.
    /// </summary>
    public static TheoryData<string> Processes => new("low-pass", "echo");

    [Theory]
    [MemberData(nameof(Processes))]
    public void LoopedProcessingEqualsTheSteadyStateOfTheRepeatedLoop(string process)
    {
        SampleBuffer loop = NoiseLoop();
        SampleBuffer repeated = Repeat(loop);

        // Processing changes the buffers in place, so the repeated copy has to be made before this
        // call.
        Process(process, loop, looped: true);
        Process(process, repeated, looped: false);

        double[] lastRepeat = repeated.Samples[^LoopLength..];
        for (int i = 0; i < LoopLength; i++)
        {
            Assert.Equal(lastRepeat[i], loop.Samples[i], 1e-9);
        }
    }

    [Fact]
    public void WrappedToneContinuesAtTheStart()
    {
        // The buffer lasts 2000 / 8000 = 0.25 s and the tone is held for 0.3 s, so it is certain
        // to run past the end.
        var tone = new Tone { Wave = Waveform.Triangle, Hz = 55, HeldSeconds = 0.3, Envelope = new Envelope(0.01, 0.1, 0.5, 0.05) };
        var loop = new SampleBuffer(Rate, LoopLength, noiseSeed: 1);
        // Twice the length, so that what runs past the loop's end lands in the second half and is
        // not lost.
        var open = new SampleBuffer(Rate, LoopLength * 2, noiseSeed: 1);

        loop.AddWrapped(tone, 0.1);
        open.Add(tone, 0.1);

        for (int i = 0; i < LoopLength; i++)
        {
            // Folds the second half onto the first: loop sample 100 must equal open samples 100
            // and 2100 added together.
            Assert.Equal(open.Samples[i] + open.Samples[i + LoopLength], loop.Samples[i], 1e-12);
        }
    }

    private static void Process(string process, SampleBuffer sound, bool looped)
    {
        // Both variants of a process must get the same parameters, or the two results could not be
        // expected to agree.
        switch (process, looped)
        {
            case ("low-pass", true):
                LowPassFilter.ApplyLooped(sound, 300);
                break;
            case ("low-pass", false):
                LowPassFilter.Apply(sound, 300);
                break;
            case ("echo", true):
                Echo.ApplyLooped(sound, 0.00625, 0.5);
                break;
            case ("echo", false):
                Echo.Apply(sound, 0.00625, 0.5);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(process));
        }
    }

    private static SampleBuffer NoiseLoop()
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new SeededRandom(7);
        var loop = new SampleBuffer(Rate, LoopLength, noiseSeed: 1);
        for (int i = 0; i < LoopLength; i++)
        {
            loop.Samples[i] = random.NextSigned();
        }

        return loop;
    }

    private static SampleBuffer Repeat(SampleBuffer loop)
    {
        var repeated = new SampleBuffer(Rate, LoopLength * Repeats, noiseSeed: 1);
        for (int i = 0; i < repeated.Length; i++)
        {
            // The index wraps at the loop's length: sample 2001 is loop sample 1 again.
            repeated.Samples[i] = loop.Samples[i % LoopLength];
        }

        return repeated;
    }
}
