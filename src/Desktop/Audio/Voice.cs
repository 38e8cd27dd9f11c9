using Jetpack.Runtime.Audio;
using Raylib_cs;

namespace Jetpack.Desktop.Audio;

/// <summary>
/// One sound playing for a source: a looping main sound streams from its file (a music loop that
/// repeats without a gap); anything else is an alias of the clip's loaded samples, so the same clip
/// can sound several times at once.
/// </summary>
internal sealed class Voice
{
    private Voice(AudioSource source, float volume, Sound? sound, Music? music)
    {
        Source = source;
        Volume = volume;
        Sound = sound;
        Music = music;
    }

    public AudioSource Source { get; }

    /// <summary>0..1 before the group levels.</summary>
    public float Volume { get; set; }

    public Sound? Sound { get; }

    public Music? Music { get; }

    public bool IsPlaying => Sound is { } sound ? Raylib.IsSoundPlaying(sound) : Music is { } music && Raylib.IsMusicStreamPlaying(music);

    public static Voice OfSound(AudioSource source, Sound samples, float volume) => new(source, volume, Raylib.LoadSoundAlias(samples), null);

    public static Voice OfStream(AudioSource source, Music stream, float volume) => new(source, volume, null, stream);

    public void Start(float gain)
    {
        ApplyGain(gain);
        if (Sound is { } sound)
        {
            Raylib.PlaySound(sound);
        }
        else if (Music is { } music)
        {
            Raylib.PlayMusicStream(music);
        }
    }

    public void ApplyGain(float gain)
    {
        var level = Volume * gain;
        if (Sound is { } sound)
        {
            Raylib.SetSoundVolume(sound, level);
        }
        else if (Music is { } music)
        {
            Raylib.SetMusicVolume(music, level);
        }
    }

    /// <summary>Holds the voice where it is (<paramref name="paused"/>) or lets it go on from there.</summary>
    public void Hold(bool paused)
    {
        if (Sound is { } sound)
        {
            if (paused)
            {
                Raylib.PauseSound(sound);
            }
            else
            {
                Raylib.ResumeSound(sound);
            }
        }
        else if (Music is { } music)
        {
            if (paused)
            {
                Raylib.PauseMusicStream(music);
            }
            else
            {
                Raylib.ResumeMusicStream(music);
            }
        }
    }

    /// <summary>Feeds a stream its next samples; the window library wants this every frame.</summary>
    public void Feed()
    {
        if (Music is { } music)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Release()
    {
        if (Sound is { } sound)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        else if (Music is { } music)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
    }
}
