using System.Text.Json;
using System.Text.Json.Serialization;
using Jetpack.Game;
using Jetpack.Runtime;
using Jetpack.Runtime.Storage;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// The desktop's settings file (desktop.json in the data folder): the text values the game reads
/// (store page and other games' addresses, the advertising identifier) and the key bindings, an
/// action name to the key names that press it. Written with the defaults on first run, atomically
/// (see <see cref="FileReplacer"/>); a file that lacks a value or an action keeps the default for it;
/// a damaged file is kept beside as "desktop.json.damaged" and the defaults are written.
/// </summary>
internal sealed class DesktopSettings
{
    public static readonly IReadOnlyDictionary<string, string> DefaultValues = new Dictionary<string, string>
    {
        ["StorePage"] = "https://jetpack-crystals.example/store",
        ["OtherGame1"] = "https://jetpack-crystals.example/games/1",
        ["OtherGame2"] = "https://jetpack-crystals.example/games/2",
        ["OtherGame3"] = "https://jetpack-crystals.example/games/3",
        ["AdvertisingGameId"] = "jetpack-crystals-desktop",
        ["Advertising"] = "on",
    };

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private DesktopSettings(IReadOnlyDictionary<string, string> values, IReadOnlyDictionary<string, string[]> keys)
    {
        Values = values;
        Keys = keys;
    }

    public IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>Action name to key names; every action of the game's <see cref="ActionTable"/> is present.</summary>
    public IReadOnlyDictionary<string, string[]> Keys { get; }

    public static DesktopSettings Defaults() => new(DefaultValues, ActionTable.DefaultKeyNames());

    public static DesktopSettings LoadOrCreate(string? path, RuntimeLog log)
    {
        if (path is null)
        {
            return Defaults();
        }

        if (!File.Exists(path))
        {
            var defaults = Defaults();
            defaults.Write(path, log);
            return defaults;
        }

        try
        {
            var file = JsonSerializer.Deserialize<SettingsFile>(File.ReadAllBytes(path), JsonOptions) ?? new SettingsFile();
            return new DesktopSettings(Overlay(DefaultValues, file.Values), Overlay(ActionTable.DefaultKeyNames(), file.Keys));
        }
        catch (JsonException e)
        {
            return Repair(path, e, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Desktop settings in {path} could not be read ({e.Message}); using the defaults and leaving the file as it is.");
            return Defaults();
        }
    }

    /// <summary>A damaged file (empty after a crash, or hand-edited wrong) is kept beside and replaced by the defaults.</summary>
    private static DesktopSettings Repair(string path, JsonException damage, RuntimeLog log)
    {
        var defaults = Defaults();
        if (!FileReplacer.TrySetAside(path, out var kept, out var problem))
        {
            log.Warn($"Desktop settings in {path} are damaged ({damage.Message}) and cannot be kept aside as {kept} ({problem}); using the defaults and leaving the file as it is.");
            return defaults;
        }

        log.Warn($"Desktop settings in {path} are damaged ({damage.Message}); the file is kept as {kept} and the defaults are written.");
        defaults.Write(path, log);
        return defaults;
    }

    private void Write(string path, RuntimeLog log)
    {
        try
        {
            var file = new SettingsFile { Values = new(Values), Keys = new(Keys) };
            FileReplacer.Replace(path, stream => JsonSerializer.Serialize(stream, file, JsonOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Desktop settings could not be written to {path} ({e.Message}); using the defaults.");
        }
    }

    private static Dictionary<string, T> Overlay<T>(IReadOnlyDictionary<string, T> defaults, Dictionary<string, T>? overrides)
    {
        var merged = new Dictionary<string, T>(defaults, StringComparer.Ordinal);
        foreach (var (name, value) in overrides ?? [])
        {
            merged[name] = value;
        }

        return merged;
    }

    private sealed class SettingsFile
    {
        [JsonPropertyName("values")]
        public Dictionary<string, string>? Values { get; set; }

        [JsonPropertyName("keys")]
        public Dictionary<string, string[]>? Keys { get; set; }
    }
}
