using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;

namespace Jetpack.Runtime.Hosting;

/// <summary>
/// Runs the game's frame loop without a window, at a fixed frame time, with scripted input and the
/// log kept in memory. Tests and the `--headless` command line use it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(SceneList scenes, StoredSettings? settings = null, ScriptedInput? input = null, float frameTime = DefaultFrameTime)
    {
        Input = input ?? new ScriptedInput();
        var log = new RuntimeLog();
        log.LineWritten += LogLines.Add;
        Runtime = new GameRuntime(scenes, settings ?? StoredSettings.InMemory(), Input, log);
        Runtime.Audio.Output = Audio;
        FrameTime = frameTime;
    }

    public GameRuntime Runtime { get; }

    public ScriptedInput Input { get; }

    public float FrameTime { get; set; }

    public List<string> LogLines { get; } = [];

    /// <summary>Every sound the game started and stopped, in order.</summary>
    public RecordingAudioOutput Audio { get; } = new();

    public Scene Scene => Runtime.Scene;

    /// <summary>Frames run so far; the next frame to run has this number.</summary>
    public long Frame => Runtime.Clock.FrameCount;

    public void Start(int buildIndex) => Runtime.Start(buildIndex);

    public void Start(string sceneName) => Runtime.Start(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of real time at the host's frame time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Holds the key from the next frame on.</summary>
    public void Hold(Key key) => Input.At(Frame, key, hold: true);

    /// <summary>Releases the key from the next frame on.</summary>
    public void Release(Key key) => Input.At(Frame, key, hold: false);

    /// <summary>Holds the key for one frame, then releases it.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Release(key);
    }
}
