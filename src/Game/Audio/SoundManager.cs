using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>
/// The jet pack's flight sound: played once, over the source, when a flight begins, and stopped on
/// every frame without flight. The clip outlasts a full tank's flight and dies away at its end.
/// </summary>
public sealed class SoundManager : Component
{
    public const string FlightLogLine = "Летим звук";

    public PlayerProperties playerProperties = null!;

    /// <summary>A reference kept for the scene data; no behaviour uses it.</summary>
    public Flow.GameOver? gameOver;

    /// <summary>Set on creation to the audio source of its own object.</summary>
    public AudioSource? audio;

    /// <summary>Element 0 is the flight sound; the others are not used.</summary>
    public AudioClip?[] audioClips = [];

    /// <summary>The flight sound has been started for the current flight.</summary>
    private bool isPlaing;

    protected override void OnCreated()
    {
        audio = Get<AudioSource>();
        isPlaing = false;
    }

    protected override void OnFrame()
    {
        if (playerProperties.isFlying && !isPlaing)
        {
            audio?.PlayOver(audioClips.Length > 0 ? audioClips[0] : null);
            isPlaing = true;
            Runtime.Log.Write(FlightLogLine);
        }

        if (!playerProperties.isFlying)
        {
            audio?.Stop();
            isPlaing = false;
        }
    }
}
