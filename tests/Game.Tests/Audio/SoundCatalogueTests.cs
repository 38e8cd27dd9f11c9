/*
 * Checks how a sound name becomes a play request: which record of the catalogue is chosen, what
 * volume it plays at, and how it mixes with clicks. Each test builds a Speaker, asks it for sounds
 * by name and reads the recorded events or the clips that Heard works out from them. A small
 * catalogue supplies a duplicated name, and the game's own supplies the real names.
 */
using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Tests.Audio;

public class SoundCatalogueTests
{
    private static readonly AudioClip FirstStep = new("StepOnGrass", "sound/StepOnGrass.wav", 0.2f);
    private static readonly AudioClip SecondStep = new("StepOnIce", "sound/StepOnIce.wav", 0.2f);
    private static readonly AudioClip Death = new("Death", "sound/Death.wav", 1f);

    private static readonly DataAudio TwoSteps = new([
        new DataAudio.DataSound("Step", FirstStep),
        new DataAudio.DataSound("Step", SecondStep),
        new DataAudio.DataSound("Death", Death),
    ]);

    /// <summary>The game's own catalogue, content/data/sounds.json.</summary>
    private static readonly DataAudio GameSounds = SoundCatalogFile.Load(ContentFolder.Locate());

    [Fact]
    public void TheFirstRecordOfANameWins()
    {
        var speaker = Speaker.With(TwoSteps);

        speaker.Player.PlayAudio("Step");

        Assert.Equal(["play StepOnGrass on Speaker at 0.1"], speaker.Host.Audio.Lines);
    }

    [Theory]
    [InlineData("step")]
    [InlineData("STEP")]
    [InlineData("Step ")]
    [InlineData("")]
    public void ANameMatchesOnlyLetterForLetter(string name)
    {
        var speaker = Speaker.With(TwoSteps, volume: 0.5f);
        speaker.Player.PlayAudio("Death");
        speaker.Host.Step();

        // An unmatched name is not ignored: it clears the clip and silences the Death already
        // playing, while the volume stays at 0.5.
        speaker.Player.PlayAudio(name);

        Assert.Null(speaker.Source.Clip);
        Assert.Equal(0.5f, speaker.Source.Volume);
        Assert.Empty(speaker.Heard());
    }

    [Theory]
    [InlineData("TakeCristall", 0.1f)]
    [InlineData("TakeWeapon", 1f)]
    [InlineData("Step", 0.1f)]
    [InlineData("Death", 0.5f)]
    [InlineData("TakeJetPack", 0.5f)]
    public void SomeNamesSetTheVolumeAndOthersKeepIt(string name, float volume)
    {
        // The starting 0.5 differs from the 0.1 and 1 that some names set, so a kept volume can be
        // told from a set one.
        var speaker = Speaker.With(GameSounds, volume: 0.5f);

        speaker.Player.PlayAudio(name);

        var play = Assert.Single(speaker.Host.Audio.Events);
        Assert.Equal(AudioEventKind.Play, play.Kind);
        Assert.Same(GameSounds.GetAudio(name), play.Clip);
        Assert.Equal(volume, play.Volume);
    }

    [Fact]
    public void AVolumeSetByOneNameStaysForTheNext()
    {
        var speaker = Speaker.With(GameSounds, volume: 0.8f);
        speaker.Player.PlayAudio("Step");
        speaker.Host.Step();

        speaker.Player.PlayAudio("Death");

        // Step lowered 0.8 to 0.1, and Death sets no volume of its own, so it inherits the 0.1.
        Assert.Equal("play Death on Speaker at 0.1", speaker.Host.Audio.Lines.Last());
    }

    [Fact]
    public void OfTwoNamedSoundsInOneFrameOnlyTheSecondIsHeard()
    {
        var speaker = Speaker.With(GameSounds);

        speaker.Player.PlayAudio("TakeCristall");
        speaker.Player.PlayAudio("TakeJetPack");
        speaker.Host.Step();

        Assert.Equal(["TakeJetPack"], speaker.Heard());
    }

    [Fact]
    public void TwoClicksOverlap()
    {
        var speaker = Speaker.With(GameSounds);
        speaker.Player.PlayAudio("Death");

        speaker.Click.Click();
        speaker.Click.Click();
        speaker.Host.Step();

        // Clicks are one-shots, so they join Death instead of replacing it, and the source's main
        // clip is untouched.
        Assert.Equal(["Death", "Click", "Click"], speaker.Heard());
        Assert.Same(GameSounds.GetAudio("Death"), speaker.Source.Clip);
    }
}
