using Jetpack.Desktop.Platform;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Raylib_cs;

namespace Jetpack.Desktop.Audio;

/// <summary>
/// Plays the audio model through the window library's audio device. Clips are decoded from the
/// content folder on first use and kept; each source has at most one main voice and any number of
/// one-shot voices. A voice's loudness is its volume times its group's gain times the master gain
/// (levels in decibels, <see cref="AudioMixer.DecibelsToGain"/>). A clip whose file is missing is
/// logged once and stays silent.
/// </summary>
internal sealed class RaylibAudioOutput(string? contentRoot, RuntimeLog log) : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound?> samples = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> mains = [];
    private readonly List<Voice> oneShots = [];
    private readonly float[] groupGains = [1f, 1f, 1f];
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>
    /// Opens the audio device; null when the machine has none, with one line on standard error (the
    /// libraries' own complaints go to the log file only).
    /// </summary>
    public static RaylibAudioOutput? Open(string? contentRoot, LogSink sink)
    {
        sink.FileOnly = true;
        using (AlsaErrorSilencer.Start())
        {
            Raylib.InitAudioDevice();
        }

        sink.FileOnly = false;
        if (!Raylib.IsAudioDeviceReady())
        {
            sink.Log.Warn("No audio device could be opened; the game runs without sound.");
            return null;
        }

        return new RaylibAudioOutput(contentRoot, sink.Log);
    }

    public void Play(AudioSource source, AudioClip clip, float volume, bool looping)
    {
        StopMain(source);
        var voice = looping ? StreamOf(source, clip, volume) : SoundOf(source, clip, volume);
        if (voice is null)
        {
            return;
        }

        mains[source] = voice;
        voice.Start(GainOf(source.Group));
    }

    public void PlayOver(AudioSource source, AudioClip clip, float volume)
    {
        var voice = SoundOf(source, clip, volume);
        if (voice is null)
        {
            return;
        }

        oneShots.Add(voice);
        voice.Start(GainOf(source.Group));
    }

    public void Silence(AudioSource source)
    {
        StopMain(source);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Source == source)
            {
                oneShots[i].Release();
                oneShots.RemoveAt(i);
            }
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (mains.TryGetValue(source, out var voice))
        {
            voice.Volume = volume;
            voice.ApplyGain(GainOf(source.Group));
        }
    }

    public void SetGroupLevel(AudioGroup group, float decibels)
    {
        groupGains[(int)group] = AudioMixer.DecibelsToGain(decibels);
        foreach (var voice in mains.Values)
        {
            voice.ApplyGain(GainOf(voice.Source.Group));
        }

        foreach (var voice in oneShots)
        {
            voice.ApplyGain(GainOf(voice.Source.Group));
        }
    }

    /// <summary>True while every voice is held (an advertisement card covers the game).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds every voice where it is, music and effects, or lets them all go on.</summary>
    public void HoldAll(bool held)
    {
        if (held == IsHeld)
        {
            return;
        }

        IsHeld = held;
        foreach (var voice in mains.Values.Concat(oneShots))
        {
            voice.Hold(held);
        }
    }

    /// <summary>Once a frame: streams are fed, finished sounds let go. A held sound is not finished.</summary>
    public void Update()
    {
        if (IsHeld)
        {
            return;
        }

        foreach (var voice in mains.Values)
        {
            voice.Feed();
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].IsPlaying)
            {
                oneShots[i].Release();
                oneShots.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in mains.Values.Concat(oneShots))
        {
            voice.Release();
        }

        mains.Clear();
        oneShots.Clear();
        foreach (var sound in samples.Values)
        {
            if (sound is { } loaded)
            {
                Raylib.UnloadSound(loaded);
            }
        }

        samples.Clear();
        Raylib.CloseAudioDevice();
    }

    private float GainOf(AudioGroup group) =>
        groupGains[(int)AudioGroup.Master] * (group == AudioGroup.Master ? 1f : groupGains[(int)group]);

    private void StopMain(AudioSource source)
    {
        if (mains.Remove(source, out var voice))
        {
            voice.Release();
        }
    }

    private Voice? SoundOf(AudioSource source, AudioClip clip, float volume)
    {
        if (!samples.TryGetValue(clip.Path, out var sound))
        {
            sound = LoadSamples(clip);
            samples[clip.Path] = sound;
        }

        return sound is { } loaded ? Voice.OfSound(source, loaded, volume) : null;
    }

    private Voice? StreamOf(AudioSource source, AudioClip clip, float volume)
    {
        var file = FileOf(clip);
        if (file is null)
        {
            return null;
        }

        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
        {
            log.Warn($"Sound {clip.Path} could not be decoded; it stays silent.");
            return null;
        }

        music.Looping = true;
        return Voice.OfStream(source, music, volume);
    }

    private Sound? LoadSamples(AudioClip clip)
    {
        var file = FileOf(clip);
        if (file is null)
        {
            return null;
        }

        var sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound))
        {
            log.Warn($"Sound {clip.Path} could not be decoded; it stays silent.");
            return null;
        }

        return sound;
    }

    private string? FileOf(AudioClip clip)
    {
        var file = contentRoot is null ? null : Path.Combine(contentRoot, clip.Path);
        if (file is null || !File.Exists(file))
        {
            if (reportedMissing.Add(clip.Path))
            {
                log.Warn($"Sound {clip.Path} was not found in the content folder ({contentRoot ?? "none found"}); it stays silent.");
            }

            return null;
        }

        return file;
    }
}
