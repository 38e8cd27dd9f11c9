using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Audio;

/// <summary>
/// The sound catalogue: an ordered list of names and clips, shared by every named-sound player.
/// Look-ups are exact and case-sensitive, and the first match wins.
/// </summary>
public sealed class DataAudio
{
    private readonly List<DataSound> dataSounds = [];

    public DataAudio()
    {
    }

    public DataAudio(IEnumerable<DataSound> sounds)
    {
        dataSounds.AddRange(sounds);
    }

    /// <summary>The clip of the first entry named exactly <paramref name="nameclip"/>, or null.</summary>
    public AudioClip? GetAudio(string nameclip)
    {
        foreach (var sound in dataSounds)
        {
            if (string.Equals(sound.nameClip, nameclip, StringComparison.Ordinal))
            {
                return sound.Clip;
            }
        }

        return null;
    }

    /// <summary>One catalogue entry.</summary>
    public sealed class DataSound(string nameClip, AudioClip? clip)
    {
        public string nameClip = nameClip;
        public AudioClip? Clip = clip;
    }
}
