/*
 * Checks the mixer's named levels in decibels: which names it accepts, how levels travel to the
 * audio output, and how decibels become a linear gain. The levels belong to the mixer held by the
 * runtime's audio, not to a scene, so a scene load must leave them alone.
 */
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Runtime.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// A failed lookup gives 0, the same value as an untouched level, so only the returned bool
    /// tells the two apart. Names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("MasterVolume", true, 0f)]
    [InlineData("MusicVolume", true, -12.5f)]
    [InlineData("musicvolume", false, 0f)]
    [InlineData("Reverb", false, 0f)]
    public void ParametersAreReadAndSetByTheirExactName(string name, bool exposed, float expected)
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetLevel("Reverb", -3f));
        Assert.True(mixer.SetLevel("MusicVolume", -12.5f));

        Assert.Equal(exposed, mixer.TryGetLevel(name, out var decibels));
        Assert.Equal(expected, decibels);
    }

    [Fact]
    public void GameNamedLevelsReachTheOutputAndLastAcrossScenes()
    {
        var scenes = new SceneList();
        scenes.Add("One", _ => { });
        scenes.Add("Two", _ => { });
        var host = new HeadlessHost(scenes);
        var audio = host.Runtime.Audio;
        // The position of a name picks its group: the first drives Master and the third Effects.
        // The effects level is set before the output is attached, the master level after the
        // start, and both must arrive.
        audio.Mixer = new AudioMixer("allsounds", "musiclvl", "sfxLvl");
        audio.Mixer.SetLevel("sfxLvl", -20f);
        var output = new RecordingAudioOutput();
        audio.Output = output;
        host.Start(0);

        audio.Mixer.SetLevel("allsounds", -40f);
        host.Runtime.LoadScene("Two");
        host.Step();

        Assert.Equal(-40f, output.GroupLevel(AudioGroup.Master));
        Assert.Equal(-20f, output.GroupLevel(AudioGroup.Effects));
        Assert.True(audio.Mixer.TryGetLevel("allsounds", out var master));
        Assert.Equal(-40f, master);
        Assert.False(audio.Mixer.TryGetLevel("MasterVolume", out _));
        Assert.Throws<ArgumentException>(() => new AudioMixer("same", "same"));
    }

    /// <summary>
    /// Gain is 10^(dB/20), so -20 dB gives 0.1. At -80 dB that would be 0.0001, which five decimals
    /// would still show, so the 0 proves a cut to silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    public void DecibelsTurnIntoGain(float decibels, float gain) =>
        Assert.Equal(gain, AudioMixer.DecibelsToGain(decibels), 5);
}
