using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>Reads the fields of a Tiled JSON object, failing with the place and the field's name.</summary>
internal static class JsonFields
{
    /// <summary>How much of a wrong value a message quotes: enough to recognise it, never a whole layer.</summary>
    public const int ShownCharacters = 40;

    public static JsonElement Required(JsonElement obj, string name, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? value : throw place.Fail($"the field \"{name}\" is missing.");

    public static int RequiredInt(JsonElement obj, string name, ErrorPlace place) =>
        AsInt(Required(obj, name, place), name, place);

    public static int Int(JsonElement obj, string name, int fallback, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? AsInt(value, name, place) : fallback;

    /// <summary>A finite number no further from 0 than <paramref name="limit"/>, or <paramref name="fallback"/> when absent.</summary>
    public static float Float(JsonElement obj, string name, float fallback, float limit, ErrorPlace place)
    {
        if (!obj.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        var number = AsFloat(value, name, place);
        return Math.Abs(number) <= limit
            ? number
            : throw place.Fail($"the field \"{name}\" is {number}, beyond the ±{limit} this map allows.");
    }

    public static bool Bool(JsonElement obj, string name, bool fallback, ErrorPlace place)
    {
        if (!obj.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw place.Fail($"the field \"{name}\" should be true or false, not {Shown(value)}."),
        };
    }

    public static string String(JsonElement obj, string name, string fallback, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? AsString(value, name, place) : fallback;

    public static string RequiredString(JsonElement obj, string name, ErrorPlace place) =>
        AsString(Required(obj, name, place), name, place);

    /// <summary>A string that names a file: no character a path cannot hold (a NUL, on Linux).</summary>
    public static string RequiredPath(JsonElement obj, string name, ErrorPlace place)
    {
        var path = RequiredString(obj, name, place);
        return path.IndexOfAny(Path.GetInvalidPathChars()) < 0
            ? path
            : throw place.Fail($"the field \"{name}\" holds a character no file path may hold.");
    }

    /// <summary>The array under <paramref name="name"/>, or an empty one when the field is absent.</summary>
    public static IEnumerable<JsonElement> Array(JsonElement obj, string name, ErrorPlace place)
    {
        if (!obj.TryGetProperty(name, out var value))
        {
            return [];
        }

        return value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray()
            : throw place.Fail($"the field \"{name}\" should be an array.");
    }

    /// <summary>The array of objects under <paramref name="name"/> (layers, objects, tilesets, properties); empty when absent.</summary>
    public static IEnumerable<JsonElement> Objects(JsonElement obj, string name, ErrorPlace place)
    {
        var index = 0;
        foreach (var entry in Array(obj, name, place))
        {
            if (entry.ValueKind != JsonValueKind.Object)
            {
                throw place.Fail($"entry {index} of \"{name}\" should be an object, not {Shown(entry)}.");
            }

            index++;
            yield return entry;
        }
    }

    public static int AsInt(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw place.Fail($"the field \"{name}\" should be a whole number, not {Shown(value)}.");

    public static float AsFloat(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw place.Fail($"the field \"{name}\" should be a finite number, not {Shown(value)}.");

    /// <summary>A string; the text was checked for escapes that are no text when the file was read (<see cref="UnicodeCheck"/>).</summary>
    public static string AsString(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw place.Fail($"the field \"{name}\" should be a string, not {Shown(value)}.");

    /// <summary>A value as a message quotes it: its JSON, cut short when long.</summary>
    public static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        return text.Length <= ShownCharacters ? text : text[..ShownCharacters] + "...";
    }
}
