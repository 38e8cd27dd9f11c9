using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Jetpack.Game;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.Text;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// What the desktop player chose in the settings panel, kept in desktop.json between runs beside the
/// values and keys: <c>"sound"</c>, the mixer's three levels in decibels by their exposed names
/// (-80 to 0), <c>"screenShake"</c>, and the run timer and ghost options <c>"timer"</c> and <c>"ghost"</c>. Read once before the first scene, written at the end of a
/// run; the rest of the file is left as it is. The game's own stored settings still hold only its
/// progress.
/// </summary>
internal static class KeptOptions
{
    private const string SoundProperty = "sound";
    private const string ScreenShakeProperty = "screenShake";
    private const string TimerProperty = "timer";
    private const string GhostProperty = "ghost";
    private const string TouchControlsProperty = "onScreenControls";
    private const string KeysProperty = "keys";
    private const string PadProperty = "pad";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonWriterOptions WriteOptions = new() { Indented = true };

    /// <summary>
    /// Sets the mixer's levels and the screen-shake switch from the file as <see cref="Read"/> gave it;
    /// anything missing, or a file that could not be read (null), keeps its start value.
    /// </summary>
    public static void Apply(JsonObject? file, GameRuntime runtime, RuntimeLog log)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (file is null)
        {
            return;
        }

        if (file[SoundProperty] is JsonObject sound)
        {
            foreach (var (name, value) in sound)
            {
                ApplyLevel(runtime.Audio.Mixer, name, value, log);
            }
        }

        var comfort = MotionComfort.Of(runtime);
        ApplySwitch(file, ScreenShakeProperty, comfort.ScreenShake, on => comfort.ScreenShake = on, log);
        var options = PlayOptions.Of(runtime);
        ApplySwitch(file, TimerProperty, options.Timer, on => options.Timer = on, log);
        ApplySwitch(file, GhostProperty, options.Ghost, on => options.Ghost = on, log);
        ApplyTouchControls(file, TouchControlsChoice.Of(runtime), log);
    }

    private static void ApplyTouchControls(JsonObject file, TouchControlsChoice choice, RuntimeLog log)
    {
        if (file[TouchControlsProperty] is not { } value)
        {
            return;
        }

        if (value is JsonValue text && text.TryGetValue<string>(out var name) && TouchControlsChoice.TryParse(name, out var mode))
        {
            choice.Mode = mode;
        }
        else
        {
            log.Warn($"Desktop settings: \"{TouchControlsProperty}\" is \"auto\", \"on\" or \"off\"; it stays \"{TouchControlsChoice.NameOf(choice.Mode)}\".");
        }
    }

    /// <summary>Writes the mixer's levels and the screen-shake switch into the file, keeping its other entries.</summary>
    public static void Save(string? path, GameRuntime runtime, RuntimeLog log)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (path is null)
        {
            return;
        }

        // A file that cannot be read is left alone rather than replaced by these few entries.
        var file = File.Exists(path) ? Read(path, log) : [];
        if (file is null)
        {
            return;
        }

        var mixer = runtime.Audio.Mixer;
        var sound = new JsonObject();
        foreach (var group in Enum.GetValues<AudioGroup>())
        {
            sound[mixer.ParameterOf(group)] = Math.Round(mixer.LevelOf(group), 2);
        }

        file[SoundProperty] = sound;
        file[ScreenShakeProperty] = MotionComfort.Of(runtime).ScreenShake;
        var options = PlayOptions.Of(runtime);
        file[TimerProperty] = options.Timer;
        file[GhostProperty] = options.Ghost;
        file[TouchControlsProperty] = TouchControlsChoice.NameOf(TouchControlsChoice.Of(runtime).Mode);
        if (ControlsChoice.Of(runtime).Changed)
        {
            // Only bindings chosen on the Controls page are written: a scripted run plays with the defaults and leaves the player's alone.
            file[KeysProperty] = Lists(ActionTable.NamesIn(runtime.Input.Bindings, pad: false));
            file[PadProperty] = Lists(ActionTable.NamesIn(runtime.Input.Bindings, pad: true));
        }

        try
        {
            FileReplacer.Replace(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, WriteOptions);
                file.WriteTo(writer);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The sound levels and the screen-shake switch could not be kept in {path} ({e.Message}).");
        }
    }

    private static JsonObject Lists(Dictionary<string, string[]> names)
    {
        var lists = new JsonObject();
        foreach (var (action, keys) in names)
        {
            lists[action] = new JsonArray([.. keys.Select(static key => (JsonNode)JsonValue.Create(key))]);
        }

        return lists;
    }

    private static void ApplySwitch(JsonObject file, string property, bool current, Action<bool> set, RuntimeLog log)
    {
        if (file[property] is not { } value)
        {
            return;
        }

        if (value is JsonValue flag && flag.TryGetValue<bool>(out var on))
        {
            set(on);
        }
        else
        {
            log.Warn($"Desktop settings: \"{property}\" is true or false; it stays {(current ? "true" : "false")}.");
        }
    }

    private static void ApplyLevel(AudioMixer mixer, string name, JsonNode? value, RuntimeLog log)
    {
        if (value is not JsonValue number || !number.TryGetValue<double>(out var decibels) || !double.IsFinite(decibels))
        {
            log.Warn($"Desktop settings: the sound level '{PrintableText.Excerpt(name)}' is not a number of decibels; it keeps its start value.");
            return;
        }

        var inRange = Math.Clamp(decibels, AudioMixer.SilentDecibels, 0d);
        var kept = (float)inRange;
        if (!mixer.SetLevel(name, kept))
        {
            log.Warn($"Desktop settings: there is no sound level '{PrintableText.Excerpt(name)}'; known are {string.Join(", ", Enum.GetValues<AudioGroup>().Select(mixer.ParameterOf))}.");
        }
        else if (inRange != decibels)
        {
            log.Warn($"Desktop settings: the sound level '{name}' of {decibels.ToString(CultureInfo.InvariantCulture)} dB lies outside -80 to 0 and is taken as {kept.ToString(CultureInfo.InvariantCulture)}.");
        }
    }

    /// <summary>The file as a JSON object, for <see cref="Apply"/>; null when there is none, or it cannot be read (DesktopSettings has said so already).</summary>
    public static JsonObject? Read(string? path, RuntimeLog log)
    {
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(File.ReadAllBytes(path), documentOptions: ReadOptions) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"The sound levels and the screen-shake switch in {path} could not be read ({(e is JsonException json ? PrintableText.JsonError(json) : e.Message)}); they keep their start values.");
            return null;
        }
    }
}
