namespace Jetpack.Runtime.Audio;

/// <summary>
/// The runtime's sound: the mixer and the output that sources play through. Both last across scene
/// loads. Without an output, sources keep their state (playing, ended) and nothing is heard.
/// </summary>
public sealed class AudioSystem
{
    private AudioMixer mixer = new();
    private IAudioOutput? output;

    public AudioSystem()
    {
        mixer.GroupLevelChanged += ApplyGroupLevel;
    }

    /// <summary>The game's mixer; replacing it (with the game's own parameter names) sends its levels to the output.</summary>
    public AudioMixer Mixer
    {
        get => mixer;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            mixer.GroupLevelChanged -= ApplyGroupLevel;
            mixer = value;
            mixer.GroupLevelChanged += ApplyGroupLevel;
            ApplyAllGroupLevels();
        }
    }

    /// <summary>Set by the host; a new output is given every group's level at once.</summary>
    public IAudioOutput? Output
    {
        get => output;
        set
        {
            output = value;
            ApplyAllGroupLevels();
        }
    }

    private void ApplyAllGroupLevels()
    {
        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            ApplyGroupLevel(group, mixer.LevelOf(group));
        }
    }

    private void ApplyGroupLevel(AudioGroup group, float decibels) => output?.SetGroupLevel(group, decibels);
}
