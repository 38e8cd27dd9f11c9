namespace Jetpack.Runtime.Audio;

/// <summary>
/// Plays sounds at its object: one main sound at a time (<see cref="Play"/>, which cuts off the one
/// before) and any number of one-shots over it (<see cref="PlayOver"/>). Sound runs in real time, so
/// it goes on while the game is paused. A source that is disabled, deactivated or removed stops all
/// its sounds (but see <see cref="OneShotsRingOut"/>); only a live source starts any.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    [NotCopied]
    private bool mainPlaying;

    [NotCopied]
    private bool mainLoops;

    /// <summary>Real seconds left of the main sound (not counted while it loops).</summary>
    [NotCopied]
    private float mainSecondsLeft;

    /// <summary>Real seconds until the last one-shot still sounding ends.</summary>
    [NotCopied]
    private float oneShotSecondsLeft;

    /// <summary>What <see cref="Play"/> starts; null plays silence.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Read when <see cref="Play"/> starts; changing it later does not change a sound already playing.</summary>
    public bool Loop { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>
    /// One-shots play to their end after the source is disabled or removed, as long as it has no main
    /// sound to stop (a button's click that loads another screen). <see cref="Stop"/> still silences them.
    /// </summary>
    public bool OneShotsRingOut { get; set; }

    /// <summary>0..1, clamped. Changing it changes the main sound while it plays; one-shots keep the volume they started with.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (mainPlaying)
            {
                Output?.SetVolume(this, volume);
            }
        }
    }

    /// <summary>True while the main sound or a one-shot is still sounding.</summary>
    public bool IsPlaying => mainPlaying || oneShotSecondsLeft > 0f;

    private IAudioOutput? Output => Runtime.Audio.Output;

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting off the main sound; with no clip the source falls silent.</summary>
    public void Play()
    {
        if (!IsLive)
        {
            return;
        }

        if (Clip is null)
        {
            Stop();
            return;
        }

        mainPlaying = true;
        mainLoops = Loop;
        mainSecondsLeft = Clip.LengthSeconds;
        Output?.Play(this, Clip, volume, mainLoops);
    }

    /// <summary>Plays <paramref name="clip"/> once over the current sound, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOver(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsLive || clip is null)
        {
            return;
        }

        oneShotSecondsLeft = Math.Max(oneShotSecondsLeft, clip.LengthSeconds);
        Output?.PlayOver(this, clip, Math.Clamp(volume * volumeScale, 0f, 1f));
    }

    /// <summary>Silences the main sound and every one-shot; does nothing when nothing sounds.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        mainPlaying = false;
        oneShotSecondsLeft = 0f;
        Output?.Silence(this);
    }

    protected override void OnFrame()
    {
        var seconds = Time.UnscaledFrameTime;
        oneShotSecondsLeft = Math.Max(0f, oneShotSecondsLeft - seconds);
        if (mainPlaying && !mainLoops)
        {
            mainSecondsLeft -= seconds;
            mainPlaying = mainSecondsLeft > 0f;
        }
    }

    protected override void OnDisabled()
    {
        if (OneShotsRingOut && !mainPlaying)
        {
            oneShotSecondsLeft = 0f;
            return;
        }

        Stop();
    }
}
