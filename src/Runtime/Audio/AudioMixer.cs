namespace Jetpack.Runtime.Audio;

/// <summary>
/// The levels of the three groups, in decibels, each exposed under a name the game chooses (the sound
/// panel reads and sets them by name). 0 dB plays a group unchanged, -80 dB and below silences it. The
/// levels last for the run of the application; nothing stores them.
/// </summary>
public sealed class AudioMixer
{
    public const string DefaultMasterParameter = "MasterVolume";
    public const string DefaultMusicParameter = "MusicVolume";
    public const string DefaultEffectsParameter = "EffectsVolume";

    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, AudioGroup> groupsByParameter = new(StringComparer.Ordinal);
    private readonly string[] parameters = new string[3];
    private readonly float[] levels = new float[3];

    public AudioMixer(
        string masterParameter = DefaultMasterParameter,
        string musicParameter = DefaultMusicParameter,
        string effectsParameter = DefaultEffectsParameter)
    {
        Expose(AudioGroup.Master, masterParameter);
        Expose(AudioGroup.Music, musicParameter);
        Expose(AudioGroup.Effects, effectsParameter);
    }

    /// <summary>Raised with the group and its new level in decibels whenever a level is set.</summary>
    public event Action<AudioGroup, float>? GroupLevelChanged;

    /// <summary>The exposed name of a group's level.</summary>
    public string ParameterOf(AudioGroup group) => parameters[(int)group];

    /// <summary>The group's level in decibels.</summary>
    public float LevelOf(AudioGroup group) => levels[(int)group];

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for a name the mixer does not expose.</summary>
    public bool TryGetLevel(string name, out float decibels)
    {
        if (groupsByParameter.TryGetValue(name, out var group))
        {
            decibels = levels[(int)group];
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>Sets an exposed parameter to <paramref name="decibels"/>, unchanged; false, changing nothing, for an unknown name.</summary>
    public bool SetLevel(string name, float decibels)
    {
        if (!groupsByParameter.TryGetValue(name, out var group))
        {
            return false;
        }

        levels[(int)group] = decibels;
        GroupLevelChanged?.Invoke(group, decibels);
        return true;
    }

    /// <summary>The amplitude factor of a level: 1 at 0 dB, 0.1 at -20 dB, 0 at <see cref="SilentDecibels"/> and below.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    private void Expose(AudioGroup group, string name)
    {
        if (!groupsByParameter.TryAdd(name, group))
        {
            throw new ArgumentException($"The mixer parameter '{name}' is named twice; each group needs its own name.", nameof(name));
        }

        parameters[(int)group] = name;
    }
}
