namespace Jetpack.Runtime.Audio;

/// <summary>
/// A sound the game can play: a name, the content path of its file (for example "sound/Jump.wav")
/// that the front end decodes, and its length in seconds, which tells a source when a sound that does
/// not loop has ended.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float lengthSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSeconds);
        Name = name;
        Path = path;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }

    /// <summary>Relative to the content folder, with forward slashes.</summary>
    public string Path { get; }

    public float LengthSeconds { get; }

    /// <summary>A clip named after the file, with the length read from the header of a PCM wave file.</summary>
    public static AudioClip FromWave(string path, Stream wave)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        return new AudioClip(name, path, WaveHeader.ReadLengthSeconds(wave, path));
    }

    public override string ToString() => Name;
}
