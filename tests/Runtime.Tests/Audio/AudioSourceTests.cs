/*
 * Checks what an AudioSource tells its output and when it counts as playing. Source builds a live
 * scene with one speaker and attaches a RecordingAudioOutput, which keeps commands as lines of
 * text. Tests drive the source, step the host, then compare those lines or IsPlaying, so the order
 * and the number of commands matter as much as their content.
 */
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Theme = new("Theme", "sound/Theme.wav", 4f);
    private static readonly AudioClip Jet = new("Jet", "sound/Jet.wav", 1f);
    private static readonly AudioClip Click = new("Click", "sound/Click.wav", 0.1f);

    /// <summary>
    /// The scene callback fills in the source while the host is being built, which is why it can be
    /// returned as non-null. The name given here is the one that appears in the output's lines.
    /// </summary>
    private static (HeadlessHost Host, AudioSource Source, RecordingAudioOutput Output) Source(string name = "Speaker")
    {
        AudioSource? source = null;
        var host = TestScenes.Host(scene => source = scene.Add(new SceneObject(name)).Add(new AudioSource()));
        var output = new RecordingAudioOutput();
        host.Runtime.Audio.Output = output;
        return (host, source!, output);
    }

    /// <summary>
    /// A one-shot's own volume is multiplied by the source's: 0.5 * 0.5 gives 0.25, and without an
    /// argument it stays 0.5. The second Stop must add no line.
    /// </summary>
    [Fact]
    public void OneShotPlaysOverTheMainSoundAndStopSilencesBoth()
    {
        var (host, source, output) = Source();
        source.Clip = Jet;
        source.Volume = 0.5f;
        source.Play();
        source.PlayOver(Click, 0.5f);
        source.PlayOver(Click);
        host.Step();
        source.Stop();
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(
            ["play Jet on Speaker at 0.5", "oneshot Click on Speaker at 0.25", "oneshot Click on Speaker at 0.5", "stop on Speaker"],
            output.Lines);
    }

    [Fact]
    public void PlayCutsOffTheMainSoundAndRestartsIt()
    {
        var (_, source, output) = Source();
        source.Clip = Jet;
        source.Play();
        source.Volume = 0.1f;
        // With no clip, Play starts nothing, yet the old sound must still end. Two Play calls
        // leave just one stop line, since the second finds nothing playing.
        source.Clip = null;
        source.Play();
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(["play Jet on Speaker at 1", "volume on Speaker at 0.1", "stop on Speaker"], output.Lines);
    }

    /// <summary>
    /// Jet lasts 1 s, so it still plays after 0.9 s and has ended after 1.1 s, even with game time
    /// stopped. A looping source outlasts its clip.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.9f, true)]
    [InlineData(false, 1f, 1.1f, false)]
    [InlineData(false, 0f, 1.1f, false)]
    [InlineData(true, 1f, 30f, true)]
    public void SoundEndsWhenItsClipRunsOutInRealTime(bool loop, float timeScale, float seconds, bool playing)
    {
        var (host, source, _) = Source();
        host.Step();
        host.Runtime.Clock.TimeScale = timeScale;
        source.Clip = Jet;
        source.Loop = loop;
        source.Play();

        host.StepSeconds(seconds);

        Assert.Equal(playing, source.IsPlaying);
    }

    [Theory]
    [InlineData("object deactivated")]
    [InlineData("source disabled")]
    [InlineData("object removed")]
    [InlineData("scene loaded")]
    public void LoopingSourceStopsWhenItStopsBeingLive(string how)
    {
        var (host, source, output) = Source("Music");
        source.Clip = Theme;
        source.Loop = true;
        source.Group = AudioGroup.Music;
        source.Play();
        host.Step();

        switch (how)
        {
            case "object deactivated": source.Owner.Switch(false); break;
            case "source disabled": source.Enabled = false; break;
            case "object removed": host.Scene.Remove(source.Owner); break;
            // "Empty" has to be in the host's scene list, because a load of an unknown scene is
            // logged and dropped.
            default: host.Runtime.LoadScene("Empty"); break;
        }

        host.Step();
        // Playing again on a source that is no longer live must be ignored, so no second play line
        // may appear.
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(["play Theme on Music at 1 loop", "stop on Music"], output.Lines);
    }
}
