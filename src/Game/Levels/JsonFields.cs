using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>Reads the fields of a Tiled JSON object, failing with the place and the field's name.</summary>
internal static class JsonFields
{
    public static JsonElement Required(JsonElement obj, string name, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? value : throw place.Fail($"the field \"{name}\" is missing.");

    public static int RequiredInt(JsonElement obj, string name, ErrorPlace place) =>
        AsInt(Required(obj, name, place), name, place);

    public static int Int(JsonElement obj, string name, int fallback, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? AsInt(value, name, place) : fallback;

    public static float Float(JsonElement obj, string name, float fallback, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? AsFloat(value, name, place) : fallback;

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
            _ => throw place.Fail($"the field \"{name}\" should be true or false, not {value.GetRawText()}."),
        };
    }

    public static string String(JsonElement obj, string name, string fallback, ErrorPlace place) =>
        obj.TryGetProperty(name, out var value) ? AsString(value, name, place) : fallback;

    public static string RequiredString(JsonElement obj, string name, ErrorPlace place) =>
        AsString(Required(obj, name, place), name, place);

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

    public static int AsInt(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw place.Fail($"the field \"{name}\" should be a whole number, not {value.GetRawText()}.");

    public static float AsFloat(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.Number
            ? value.GetSingle()
            : throw place.Fail($"the field \"{name}\" should be a number, not {value.GetRawText()}.");

    public static string AsString(JsonElement value, string name, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw place.Fail($"the field \"{name}\" should be a string, not {value.GetRawText()}.");
}
