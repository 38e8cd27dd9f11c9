namespace Jetpack.Runtime.Audio;

/// <summary>
/// What plays the sound: the front end's audio device, or a recording in tests. Volumes are 0..1 before
/// the group levels; a sound plays in its source's <see cref="AudioSource.Group"/>, under master.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip from its beginning as the source's main sound, cutting off the main sound it had.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, bool looping);

    /// <summary>Starts the clip once over whatever the source plays; it keeps this volume to its end.</summary>
    void PlayOver(AudioSource source, AudioClip clip, float volume);

    /// <summary>Silences every sound of the source, its main sound and its one-shots.</summary>
    void Silence(AudioSource source);

    /// <summary>Changes the volume of the source's main sound while it plays.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Applies a group's level in decibels (see <see cref="AudioMixer.DecibelsToGain"/>).</summary>
    void SetGroupLevel(AudioGroup group, float decibels);
}
