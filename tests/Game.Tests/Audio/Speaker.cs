using Jetpack.Game.Audio;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Hosting;

namespace Jetpack.Game.Tests.Audio;

/// <summary>
/// One object that plays named sounds and clicks, alone in a scene, with what the recording output
/// received turned into what a listener hears.
/// </summary>
internal sealed class Speaker
{
    public const string Name = "Speaker";

    private Speaker(DataAudio catalogue, float volume)
    {
        var scenes = new SceneList();
        scenes.Add("Sounds", scene =>
        {
            var obj = new SceneObject(Name);
            Source = obj.Add(new AudioSource { Volume = volume });
            Player = obj.Add(new AudioPlay { DataSounds = catalogue });
            Click = obj.Add(new ClickSound { clip = ClickClip });
            scene.Add(obj);
        });
        Host = new HeadlessHost(scenes);
        Host.Start(0);
        Host.Step();
    }

    public static AudioClip ClickClip { get; } = new("Click", "sound/Click.wav", 0.1f);

    public HeadlessHost Host { get; }

    public AudioSource Source { get; private set; } = null!;

    public AudioPlay Player { get; private set; } = null!;

    public ClickSound Click { get; private set; } = null!;

    public static Speaker With(DataAudio catalogue, float volume = 1f) => new(catalogue, volume);

    /// <summary>
    /// The clips sounding after every request so far, ignoring their lengths: a play replaces the
    /// main sound, a one-shot joins whatever sounds, a stop silences everything.
    /// </summary>
    public List<string> Heard()
    {
        string? main = null;
        var oneShots = new List<string>();
        foreach (var e in Host.Audio.Events)
        {
            switch (e.Kind)
            {
                case AudioEventKind.Play:
                    main = e.Clip!.Name;
                    break;
                case AudioEventKind.OneShot:
                    oneShots.Add(e.Clip!.Name);
                    break;
                case AudioEventKind.Stop:
                    main = null;
                    oneShots.Clear();
                    break;
            }
        }

        return main is null ? oneShots : [main, .. oneShots];
    }
}
