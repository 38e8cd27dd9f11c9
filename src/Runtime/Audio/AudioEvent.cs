using System.Globalization;

namespace Jetpack.Runtime.Audio;

public enum AudioEventKind
{
    Play,
    OneShot,
    Stop,
    Volume,
}

/// <summary>One request a <see cref="RecordingAudioOutput"/> received. Clip and loop are unset for stop and volume.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float Volume, bool Loop)
{
    /// <summary>Short text for test assertions, such as "play Theme on Music at 0.8 loop" or "stop on Music".</summary>
    public override string ToString()
    {
        var on = Source.Owner?.Name ?? "?";
        var at = Volume.ToString("0.##", CultureInfo.InvariantCulture);
        return Kind switch
        {
            AudioEventKind.Play => $"play {Clip?.Name} on {on} at {at}{(Loop ? " loop" : "")}",
            AudioEventKind.OneShot => $"oneshot {Clip?.Name} on {on} at {at}",
            AudioEventKind.Stop => $"stop on {on}",
            _ => $"volume on {on} at {at}",
        };
    }
}
