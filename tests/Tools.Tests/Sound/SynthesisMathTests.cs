/*
 * Checks the synthesis arithmetic against the platform's Math functions and against fixed
 * reference values. Sine, power and decibel conversion are tested directly; pitch is tested from
 * note name to frequency and from note to transposed note.
 */
using Jetpack.Tools.SoundGen.Music;
using Jetpack.Tools.SoundGen.Synthesis;

namespace Jetpack.Tools.Tests.Sound;

/// <summary>
/// The generator's own sine, power and pitch maths. The committed files only prove the generator is
/// unchanged; these prove its arithmetic is right.
/// </summary>
public sealed class SynthesisMathTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.4999)]
    [InlineData(0.5)]
    [InlineData(0.75)]
    [InlineData(0.9999)]
    [InlineData(-0.3)]
    [InlineData(1234.567)]
    public void SineMatchesThePlatformSine(double cycles)
    {
        // The argument counts whole cycles, not radians, so 0.25 is the peak with a sine of 1. The
        // negative and large inputs test the reduction to a single cycle.
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), DeterministicMath.SinCycles(cycles), 1e-9);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(-3.25)]
    [InlineData(7.9)]
    [InlineData(-12.0)]
    public void PowerOfTwoMatchesThePlatformPower(double exponent)
    {
        double expected = Math.Pow(2, exponent);
        // The tolerance scales with the result, about 2.4e-10 for 2^7.9 and 2.4e-16 for 2^-12, so
        // small powers are held to the same relative accuracy.
        Assert.Equal(expected, DeterministicMath.Exp2(exponent), expected * 1e-12);
    }

    [Fact]
    public void DecibelsConvertToGain()
    {
        // Gain is 10^(dB / 20), so -6 dB gives 10^-0.3, about 0.501187.
        Assert.Equal(0.891251, DeterministicMath.DecibelsToGain(-1), 1e-6);
        Assert.Equal(0.501187, DeterministicMath.DecibelsToGain(-6), 1e-6);
    }

    /// <summary>
    /// A4 is 440 Hz and a semitone is a factor of 2^(1/12): C4 lies nine below, so 440 * 2^(-9/12)
    /// = 261.6256. C#4 and Db4 are two names for one pitch.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("A3", 220.0)]
    [InlineData("C4", 261.625565)]
    [InlineData("C#4", 277.182631)]
    [InlineData("Db4", 277.182631)]
    [InlineData("Bb1", 58.270470)]
    [InlineData("B1", 61.735413)]
    [InlineData("E7", 2637.020455)]
    public void NoteNamesGiveEqualTemperedFrequencies(string name, double hz)
    {
        Assert.Equal(hz, Pitch.Hz(name), 1e-5);
    }

    /// <summary>
    /// The octave number changes at C, not at A, so one semitone above B1 is C2, and seven above
    /// Bb3 is F4.
    /// </summary>
    [Theory]
    [InlineData("C4", 12, "C5")]
    [InlineData("B1", 1, "C2")]
    [InlineData("Bb3", 7, "F4")]
    [InlineData("E2", 24, "E4")]
    public void NotesTransposeAcrossOctaves(string name, int semitones, string expected)
    {
        Assert.Equal(expected, Pitch.Transpose(name, semitones));
    }
}
