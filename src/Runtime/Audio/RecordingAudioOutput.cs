namespace Jetpack.Runtime.Audio;

/// <summary>An output for tests and headless runs: it plays nothing and lists every request in order.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly float[] groupLevels = new float[3];

    public List<AudioEvent> Events { get; } = [];

    /// <summary>The events as short lines (see <see cref="AudioEvent.ToString"/>).</summary>
    public IEnumerable<string> Lines => Events.Select(static e => e.ToString());

    /// <summary>The last level in decibels applied to the group.</summary>
    public float GroupLevel(AudioGroup group) => groupLevels[(int)group];

    public void Play(AudioSource source, AudioClip clip, float volume, bool looping) =>
        Events.Add(new AudioEvent(AudioEventKind.Play, source, clip, volume, looping));

    public void PlayOver(AudioSource source, AudioClip clip, float volume) =>
        Events.Add(new AudioEvent(AudioEventKind.OneShot, source, clip, volume, false));

    public void Silence(AudioSource source) =>
        Events.Add(new AudioEvent(AudioEventKind.Stop, source, null, 0f, false));

    public void SetVolume(AudioSource source, float volume) =>
        Events.Add(new AudioEvent(AudioEventKind.Volume, source, null, volume, false));

    public void SetGroupLevel(AudioGroup group, float decibels) => groupLevels[(int)group] = decibels;
}
