/*
 * Turns the "properties" array of a Tiled JSON element into typed name and value pairs and answers
 * lookups on them. Read checks each entry's value against its declared type, so Bool and String
 * only have to compare kinds and can name the wrong one in their message. An absent name is no
 * error there; it gives the fallback or null. TileLayerBuilder calls RejectUnknown before its
 * lookups, so a misspelt name stops the load instead of silently giving the fallback.
 */
using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>The custom properties of a map, layer or object, in the order Tiled saved them.</summary>
public sealed class TiledProperties
{
    public static readonly TiledProperties None = new([]);

    private readonly IReadOnlyList<TiledProperty> all;

    private TiledProperties(IReadOnlyList<TiledProperty> all)
    {
        this.all = all;
    }

    public IReadOnlyList<TiledProperty> All => all;

    /// <summary>
    /// Scans in saved order and compares names exactly, case included; if two entries share a name,
    /// the first is returned.
    /// </summary>
    public TiledProperty? Find(string name)
    {
        foreach (var property in all)
        {
            if (property.Name == name)
            {
                return property;
            }
        }

        return null;
    }

    /// <summary>A bool property's value; <paramref name="fallback"/> when absent; an error when of another kind.</summary>
    internal bool Bool(string name, bool fallback, ErrorPlace place) => Find(name) switch
    {
        null => fallback,
        { Value: bool value } => value,
        var other => throw place.Fail($"the property \"{name}\" should be a bool, not a {Describe(other.Type)}."),
    };

    /// <summary>A string property's value, or null when absent; an error when of another kind.</summary>
    internal string? String(string name, ErrorPlace place) => Find(name) switch
    {
        null => null,
        { Type: TiledPropertyType.String, Value: string value } => value,
        var other => throw place.Fail($"the property \"{name}\" should be a string, not a {Describe(other.Type)}."),
    };

    /// <summary>Fails on the first property whose name is not one of <paramref name="known"/>.</summary>
    internal void RejectUnknown(ErrorPlace place, params string[] known)
    {
        foreach (var property in all)
        {
            if (!known.Contains(property.Name))
            {
                // With no known names the message says so, since joining an empty list would leave
                // nothing after "known ones:".
                var expected = known.Length == 0 ? "none are used here" : "known ones: " + string.Join(", ", known);
                throw place.Fail($"unknown property \"{property.Name}\" ({expected}).");
            }
        }
    }

    /// <summary>
    /// Lower-casing gives the spelling the map file uses, so Color is reported as "color".
    /// </summary>
    internal static string Describe(TiledPropertyType type) => type.ToString().ToLowerInvariant();

    /// <summary>
    /// The owner must be a JSON object, because TryGetProperty throws on other kinds. An owner
    /// without the field shares the None instance.
    /// </summary>
    internal static TiledProperties Read(JsonElement owner, ErrorPlace place)
    {
        if (!owner.TryGetProperty("properties", out var array))
        {
            return None;
        }

        // Checked before GetArrayLength, which would throw an InvalidOperationException that names
        // no place in the map.
        if (array.ValueKind != JsonValueKind.Array)
        {
            throw place.Fail("the field \"properties\" should be an array.");
        }

        var list = new List<TiledProperty>(array.GetArrayLength());
        foreach (var item in JsonFields.Objects(owner, "properties", place))
        {
            list.Add(ReadOne(item, place));
        }

        return new TiledProperties(list);
    }

    private static TiledProperty ReadOne(JsonElement item, ErrorPlace place)
    {
        var name = JsonFields.RequiredString(item, "name", place);
        // The name is read first so that later failures can say which property they concern.
        var at = place.Inside($"property \"{name}\"");
        // An entry without a type counts as a string.
        var typeName = JsonFields.String(item, "type", "string", at);
        var value = JsonFields.Required(item, "value", at);
        // The declared type, not the JSON kind, picks the stored type: a "float" written as 3 is
        // kept as the double 3.0, and an "int" as an int. Colours and files are kept as plain
        // strings, with no check of their format here.
        return typeName switch
        {
            "string" => new(name, TiledPropertyType.String, JsonFields.AsString(value, "value", at)),
            "file" => new(name, TiledPropertyType.File, JsonFields.AsString(value, "value", at)),
            "color" => new(name, TiledPropertyType.Color, JsonFields.AsString(value, "value", at)),
            "int" => new(name, TiledPropertyType.Int, JsonFields.AsInt(value, "value", at)),
            "float" => new(name, TiledPropertyType.Float, AsDouble(value, at)),
            "bool" => new(name, TiledPropertyType.Bool, AsBool(value, at)),
            "object" => new(name, TiledPropertyType.Object, JsonFields.AsInt(value, "value", at)),
            "class" => throw at.Fail("class properties are not supported; use one property per field (Component.field)."),
            _ => throw at.Fail($"unknown property type \"{typeName}\"."),
        };
    }

    // The fields it sets are mostly floats, so the value must fit one.
    private static double AsDouble(JsonElement value, ErrorPlace place) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && Math.Abs(number) <= float.MaxValue
            ? number
            : throw place.Fail($"the value should be a finite number, not {JsonFields.Shown(value)}.");

    /// <summary>
    /// Accepts only the JSON literals; the string "true" or the number 1 fails.
    /// </summary>
    private static bool AsBool(JsonElement value, ErrorPlace place) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw place.Fail($"the value should be true or false, not {JsonFields.Shown(value)}."),
    };
}
