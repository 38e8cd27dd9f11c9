using Jetpack.Game.Audio;
using Jetpack.Runtime.Audio;

namespace Jetpack.Game.Content;

/// <summary>Reads the sound catalogue (content/data/sounds.json): names paired with WAV files under content/.</summary>
public static class SoundCatalogFile
{
    public static DataAudio Load(ContentFolder content)
    {
        var path = content.PathOf("data/sounds.json");
        var file = GameData.Load<CatalogFile>(path);
        var sounds = file.DataSounds.Select(entry => new DataAudio.DataSound(entry.nameClip, LoadClip(content, entry.Clip)));
        return new DataAudio(sounds);
    }

    /// <summary>A WAV under content/ as a clip named after its file.</summary>
    public static AudioClip LoadClip(ContentFolder content, string relativePath)
    {
        using var stream = File.OpenRead(content.PathOf(relativePath));
        return AudioClip.FromWave(relativePath, stream);
    }

    internal sealed class CatalogFile
    {
        public List<Entry> DataSounds = [];
    }

    internal sealed class Entry
    {
        public string nameClip = "";
        public string Clip = "";
    }
}
