using System.Runtime.InteropServices;
using Jetpack.Desktop.Ads;
using Jetpack.Desktop.Audio;
using Jetpack.Desktop.CommandLine;
using Jetpack.Desktop.Drawing;
using Jetpack.Desktop.Input;
using Jetpack.Desktop.Platform;
using Jetpack.Game;
using Jetpack.Game.Levels;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;

namespace Jetpack.Desktop.Hosting;

/// <summary>
/// One run of the program: the data folder and log, the desktop settings, the game's runtime with the
/// host's services filled in, then the frames in a window or without one, and the bench figures and
/// exit report at the end.
/// </summary>
internal static class GameLauncher
{
    /// <summary>Runs the game; <paramref name="displayCheck"/> (the display check's connection, if any) is let go once the window is open.</summary>
    public static int Run(LaunchOptions options, LaunchPlan plan, DataFolder data, IDisposable? displayCheck, TextWriter output, TextWriter error)
    {
        using var sink = new LogSink(data.LogFile, options.Verbose);
        var log = sink.Log;
        log.Write($"{GameWindow.Title} {GameVersion.Text} ({RuntimeInformation.RuntimeIdentifier})");
        if (data.Problem is { } problem)
        {
            log.Warn(problem);
        }

        var times = options.Bench ? new FrameTimes(output) : null;
        var run = options.Headless ? RunHeadless(options, plan, data, log, times) : RunInWindow(options, plan, data, displayCheck, sink, error, times);
        if (run.NoDisplay)
        {
            return ExitCodes.NoDisplay;
        }

        if (run.Runtime is not null)
        {
            KeptOptions.Save(data.DesktopSettingsFile, run.Runtime, log);
        }

        if (times is not null)
        {
            output.WriteLine(times.Summary());
        }

        if (options.Report)
        {
            output.WriteLine(ExitReport.Build(run.Runtime, run.Failure));
        }

        return run.Failure is null ? ExitCodes.Ok : ExitCodes.GameError;
    }

    /// <summary>The same frames without a window: 1/60 s of game time each, no sound, no web pages.</summary>
    private static GameRun RunHeadless(LaunchOptions options, LaunchPlan plan, DataFolder data, RuntimeLog log, FrameTimes? times)
    {
        GameRuntime? runtime = null;
        var failure = RunGuarded(log, () =>
        {
            var (settings, game) = PrepareGame(plan, data, log, plan.Script);
            runtime = game;
            AdvertisingSetup.Install(game, options, settings, log);
            game.Host.OpenWebAddress = address => log.Write($"Without a window no web address is opened: {address}");
            game.Start(plan.StartIndex);
            HeadlessLoop.Run(game, plan.FrameLimit(options.Frames), times);
        });
        return new GameRun(runtime, failure, NoDisplay: false);
    }

    /// <summary>The game in its window, with the devices, the sound and the advertising card; no window is <see cref="GameRun.NoDisplay"/>.</summary>
    private static GameRun RunInWindow(LaunchOptions options, LaunchPlan plan, DataFolder data, IDisposable? displayCheck, LogSink sink, TextWriter error, FrameTimes? times)
    {
        var log = sink.Log;
        using var devices = new DeviceInput();
        var recorder = options.RecordPath is null ? null : new InputRecorder(devices);
        IInputSource input = plan.Script is { } script ? new WindowScriptedInput(script) : (IInputSource?)recorder ?? devices;

        // Opening the window is the slowest part of a start and needs nothing of the game, so the
        // settings, the runtime, the game's content, its pictures and the sound device are made
        // meanwhile, on other threads; the window thread takes them over once the window is open,
        // before anything else uses them.
        var preparing = Task.Run(() => PrepareGame(plan, data, log, input));
        using var pictures = DecodedPictures.Start(plan.Content?.Root, () => preparing.GetAwaiter().GetResult().Runtime.Textures.All);

        // The window library's log goes to ours before the sound device's thread can say anything.
        RaylibLogBridge.Attach(log);
        var openingAudio = options.Mute ? Task.FromResult<RaylibAudioOutput?>(null) : Task.Run(() => RaylibAudioOutput.Open(plan.Content?.Root, sink));
        using var window = GameWindow.Open(!options.NoVsync, options.Fullscreen, sink, out var windowProblem);
        displayCheck?.Dispose();
        using var audio = openingAudio.GetAwaiter().GetResult();
        if (window is null)
        {
            // What the other thread makes (or fails to make) is not needed; it finishes before the program ends.
            Task.WaitAny(preparing);
            error.WriteLine($"{GameWindow.Title} cannot start: {windowProblem}.");
            return new GameRun(null, null, NoDisplay: true);
        }

        GameWindow.ShowIcon(plan.Content?.Root, log);
        if (!options.NoVsync && plan.Script is null)
        {
            // Live play and recordings run in real time; a script plays as fast as it can draw.
            GameWindow.KeepToTheRefreshRate();
        }

        LoadGamepadMappings(data, log);
        using var textures = new TextureCache(plan.Content?.Root, log, pictures);
        using var card = new AdvertisementCard(plan.Content?.Root, log, closesByItself: plan.Script is not null);
        GameRuntime? runtime = null;
        var failure = RunGuarded(log, () =>
        {
            var (settings, game) = preparing.GetAwaiter().GetResult();
            runtime = game;
            devices.FocusLost += game.Host.LoseFocus;
            game.Audio.Output = audio;
            AdvertisingSetup.Install(game, options, settings, log).Showing += card.Show;
            game.Host.OpenWebAddress = new WebOpener(log).Open;
            game.Host.ToggleFullscreen = GameWindow.ToggleFullscreen;
            game.Host.IsFullscreen = GameWindow.IsFullscreen;
            game.Start(plan.StartIndex);
            // Scripted and recorded runs count 1/60 s a frame, so that they play back the same anywhere.
            var scriptFrame = plan.Script is null && recorder is null ? (double?)null : HeadlessHost.DefaultFrameTime;
            new WindowLoop(game, textures, audio, data, log, card).Run(plan.FrameLimit(options.Frames), options.ScreenshotPath, options.OverviewPath, times, scriptFrame, options.DrawCallsPath);
        });
        if (recorder is not null)
        {
            // Written also when the game stopped on an error: that is the run a bug report needs.
            SaveRecording(recorder, options.RecordPath!, log);
        }

        return new GameRun(runtime, failure, NoDisplay: false);
    }

    /// <summary>
    /// Reads the desktop settings, makes the runtime, installs the game and gives it the sound levels
    /// and options kept from the last run; the first scene is not started yet. The devices go through
    /// the keys of the settings file; a script keeps the game's default keys, so a replay plays the
    /// same whatever the player has rebound. Touches no window and no device. The settings file is
    /// read on another thread while the game's content loads: neither needs the other.
    /// </summary>
    private static (DesktopSettings Settings, GameRuntime Runtime) PrepareGame(LaunchPlan plan, DataFolder data, RuntimeLog log, IInputSource? input)
    {
        // The kept options are read once the settings are: a first run writes the file they come from.
        var reading = Task.Run(() => (Settings: DesktopSettings.LoadOrCreate(data.DesktopSettingsFile, log), Kept: KeptOptions.Read(data.DesktopSettingsFile, log)));
        var stored = plan.StoresProgress ? new StoredSettings(data.StoredSettingsFile, log) : StoredSettings.InMemory();
        if (!plan.StoresProgress)
        {
            log.Write("A designer's map is played: the stored progress is neither read nor written in this run.");
        }

        var runtime = new GameRuntime(plan.Scenes, stored, input, log);
        runtime.Host.ContentFolder = plan.Content?.Root;
        runtime.Host.RecordsFile = data.RecordsFile;
        GameSetup.Install(runtime, plan.Content);

        var (settings, kept) = reading.GetAwaiter().GetResult();
        runtime.Host.Values = settings.Values;
        KeptOptions.Apply(kept, runtime, log);
        if (plan.Script is null)
        {
            runtime.Input.Bindings = ActionTable.Bindings(settings.Keys, log, settings.Pad);
        }

        return (settings, runtime);
    }

    /// <summary>
    /// Runs the game; an exception ends the run with its message returned and logged as one error line
    /// (a broken map's message already names the file, the place and the fault). The stack trace is
    /// for the log file only.
    /// </summary>
    private static string? RunGuarded(RuntimeLog log, Action run)
    {
        try
        {
            run();
            return null;
        }
        catch (Exception e)
        {
            log.Error($"The game stopped on an error: {(e is LevelFormatException ? e.Message : $"{e.GetType().Name}: {e.Message}")}");
            log.Write($"Where it stopped: {e}");
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    private static void SaveRecording(InputRecorder recorder, string path, RuntimeLog log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            FileReplacer.Replace(full, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(recorder.Script)));
            log.Write($"The run's input was recorded in {full}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The run's input could not be recorded in {full}: {e.Message}");
        }
    }

    private static void LoadGamepadMappings(DataFolder data, RuntimeLog log)
    {
        if (data.GamepadMappingsFile is null || !Path.Exists(data.GamepadMappingsFile))
        {
            return;
        }

        var file = data.GamepadMappingsFile;
        GamepadMappingText mappings;
        try
        {
            mappings = GamepadMappingText.Pick(RegularFile.ReadText(file, GamepadMappingText.MostBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Gamepad mappings in {file} could not be read ({e.Message}).");
            return;
        }

        if (mappings.Taken == 0)
        {
            log.Warn($"Gamepad mappings in {file}: none of its {mappings.Lines} lines is a mapping for this system; none taken.");
            return;
        }

        if (Raylib_cs.Raylib.SetGamepadMappings(mappings.Accepted) > 0)
        {
            log.Write($"Gamepad mappings: {mappings.Taken} of the {mappings.Lines} lines in {file} taken.");
        }
        else
        {
            log.Warn($"Gamepad mappings: the window library refused the {mappings.Taken} mappings found in {file}.");
        }
    }

    /// <summary>How a run ended: the runtime it made (none when it failed before), what stopped it, and whether no window could open.</summary>
    private readonly record struct GameRun(GameRuntime? Runtime, string? Failure, bool NoDisplay);
}
