using System.Text.Json;
using System.Text.Json.Serialization;
using Jetpack.Game;
using Jetpack.Runtime;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.Text;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// The desktop's settings file (desktop.json in the data folder): the text values the game reads
/// (store page and other games' addresses, the advertising identifier) and the key and gamepad
/// bindings, an action name to the key names (or button names) that press it. Written with the defaults on first run, atomically
/// (see <see cref="FileReplacer"/>); a file that lacks a value or an action keeps the default for it,
/// and so does a value or an action whose entry is wrong (each logged); a file that is not a JSON
/// object at all is kept beside as "desktop.json.damaged" (or a numbered copy beside earlier ones)
/// and the defaults are written.
/// </summary>
internal sealed partial class DesktopSettings
{
    public static readonly IReadOnlyDictionary<string, string> DefaultValues = new Dictionary<string, string>
    {
        // No store page or other games of ours yet: their buttons show once an address is given here.
        ["StorePage"] = "",
        ["OtherGame1"] = "",
        ["OtherGame2"] = "",
        ["OtherGame3"] = "",
        ["AdvertisingGameId"] = "jetpack-crystals-desktop",

        // A desktop game shows no advertisements; "on" puts up the local stand-in's cards for trying them.
        ["Advertising"] = "off",
    };

    private const string ValuesProperty = "values";
    private const string KeysProperty = "keys";
    private const string PadProperty = "pad";

    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private DesktopSettings(IReadOnlyDictionary<string, string> values, IReadOnlyDictionary<string, string[]> keys, IReadOnlyDictionary<string, string[]> pad)
    {
        Values = values;
        Keys = keys;
        Pad = pad;
    }

    public IReadOnlyDictionary<string, string> Values { get; }

    /// <summary>Action name to key names; every action of the game's <see cref="ActionTable"/> is present.</summary>
    public IReadOnlyDictionary<string, string[]> Keys { get; }

    /// <summary>Action name to gamepad button names; every action of the game's <see cref="ActionTable"/> is present.</summary>
    public IReadOnlyDictionary<string, string[]> Pad { get; }

    public static DesktopSettings Defaults() => new(DefaultValues, ActionTable.DefaultKeyNames(), ActionTable.DefaultPadNames());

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
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException($"the file holds {document.RootElement.ValueKind}, not an object");
            }

            var values = Section(document.RootElement, ValuesProperty, "the text values", log);
            var keys = Section(document.RootElement, KeysProperty, "the key bindings", log);
            var pad = Section(document.RootElement, PadProperty, "the gamepad bindings", log);
            return new DesktopSettings(
                Overlay(DefaultValues, TextValues(values, log)),
                Overlay(ActionTable.DefaultKeyNames(), KeyLists(keys, log)),
                Overlay(ActionTable.DefaultPadNames(), KeyLists(pad, log)));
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
            log.Warn($"Desktop settings in {path} are damaged ({PrintableText.JsonError(damage)}) and cannot be kept aside as {kept} ({problem}); using the defaults and leaving the file as it is.");
            return defaults;
        }

        log.Warn($"Desktop settings in {path} are damaged ({PrintableText.JsonError(damage)}); the file is kept as {kept} and the defaults are written.");
        defaults.Write(path, log);
        return defaults;
    }

    private void Write(string path, RuntimeLog log)
    {
        try
        {
            var file = new SettingsFile { Values = Values.ToDictionary(static v => v.Key, static v => (string?)v.Value, StringComparer.Ordinal), Keys = Elements(Keys), Pad = Elements(Pad) };
            FileReplacer.Replace(path, stream => JsonSerializer.Serialize(stream, file, SettingsJson.Default.SettingsFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Desktop settings could not be written to {path} ({e.Message}); using the defaults.");
        }
    }

    private static Dictionary<string, JsonElement> Elements(IReadOnlyDictionary<string, string[]> lists) =>
        lists.ToDictionary(static k => k.Key, static k => JsonSerializer.SerializeToElement(k.Value, SettingsJson.Default.StringArray), StringComparer.Ordinal);

    /// <summary>One of the file's sections as an object's entries; a section that is not an object is logged and left out.</summary>
    private static List<JsonProperty> Section(JsonElement root, string name, string what, RuntimeLog log)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return [];
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            log.Warn($"Desktop settings: \"{name}\" is {Shown(section)}, not an object; {what} keep their defaults.");
            return [];
        }

        return [.. section.EnumerateObject()];
    }

    /// <summary>The values that are text; any other (null, a number, a list) is logged and keeps its default.</summary>
    private static Dictionary<string, string> TextValues(IEnumerable<JsonProperty> values, RuntimeLog log)
    {
        var text = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var value in values)
        {
            if (value.Value.ValueKind == JsonValueKind.String)
            {
                text[value.Name] = value.Value.GetString()!;
            }
            else
            {
                log.Warn($"Desktop settings: the value \"{PrintableText.Excerpt(value.Name)}\" is {Shown(value.Value)}, not text; it keeps its default.");
            }
        }

        return text;
    }

    /// <summary>
    /// Each action's list of key names; an entry that is not a list of strings (null, a single string,
    /// a number in the list) is logged and the action keeps its default keys.
    /// </summary>
    private static Dictionary<string, string[]> KeyLists(IEnumerable<JsonProperty> entries, RuntimeLog log)
    {
        var lists = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (action, entry) in entries.Select(static e => (e.Name, e.Value)))
        {
            if (entry.ValueKind == JsonValueKind.Array && entry.EnumerateArray().All(static k => k.ValueKind == JsonValueKind.String))
            {
                lists[action] = [.. entry.EnumerateArray().Select(static k => k.GetString()!)];
            }
            else
            {
                log.Warn($"Key bindings: the entry for {PrintableText.Excerpt(action)} is {Shown(entry)}, not a list of key names such as [\"W\", \"Up\"]; it keeps its default keys.");
            }
        }

        return lists;
    }

    private static string Shown(JsonElement entry) => PrintableText.Excerpt(entry.GetRawText(), 40);

    private static Dictionary<string, T> Overlay<T>(IReadOnlyDictionary<string, T> defaults, Dictionary<string, T>? overrides)
    {
        var merged = new Dictionary<string, T>(defaults, StringComparer.Ordinal);
        foreach (var (name, value) in overrides ?? [])
        {
            merged[name] = value;
        }

        return merged;
    }

    /// <summary>The file as written; it is read entry by entry (see <see cref="LoadOrCreate"/>), so one bad entry costs only its own value or action.</summary>
    private sealed class SettingsFile
    {
        [JsonPropertyName(ValuesProperty)]
        public Dictionary<string, string?>? Values { get; set; }

        [JsonPropertyName(KeysProperty)]
        public Dictionary<string, JsonElement>? Keys { get; set; }

        [JsonPropertyName(PadProperty)]
        public Dictionary<string, JsonElement>? Pad { get; set; }
    }

    /// <summary>The file's reader and writer, made at build time: no reflection at start.</summary>
    [JsonSourceGenerationOptions(WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(SettingsFile))]
    [JsonSerializable(typeof(string[]))]
    private sealed partial class SettingsJson : JsonSerializerContext;
}
