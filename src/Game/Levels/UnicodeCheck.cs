using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>
/// Finds text that JSON allows but no string can hold: a \u escape of half a surrogate pair ("\ud800"
/// alone), in a value or in a field's name. The JSON reader throws on such text only when it is read,
/// from wherever that happens, so a map or tileset that has any \u escape is walked once first.
/// </summary>
internal static class UnicodeCheck
{
    public static void Check(string json, JsonElement root, ErrorPlace place)
    {
        if (json.Contains("\\u", StringComparison.Ordinal))
        {
            Walk(root, "the file", place);
        }
    }

    /// <summary>As <see cref="Check(string, JsonElement, ErrorPlace)"/>, for JSON read as UTF-8.</summary>
    public static void Check(ReadOnlySpan<byte> utf8, JsonElement root, ErrorPlace place)
    {
        if (utf8.IndexOf("\\u"u8) >= 0)
        {
            Walk(root, "the file", place);
        }
    }

    private static void Walk(JsonElement element, string path, ErrorPlace place)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var field in element.EnumerateObject())
                {
                    var name = Read(() => field.Name, $"a field name in {path}", place);
                    Walk(field.Value, $"{path}.{name}", place);
                }

                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    Walk(item, $"{path}[{index++}]", place);
                }

                break;
            case JsonValueKind.String:
                Read(element.GetString, path, place);
                break;
        }
    }

    private static string Read(Func<string?> text, string where, ErrorPlace place)
    {
        try
        {
            return text() ?? "";
        }
        catch (InvalidOperationException)
        {
            throw place.Fail($"{where} holds a \\u escape of half a surrogate pair, which is no text.");
        }
    }
}
