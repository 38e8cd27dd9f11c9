/*
 * Turns one JSON object of an object layer into a TiledObject, or throws through the ErrorPlace
 * when the object is of a kind or form that is refused. Read takes the id and name first, because
 * they build the place that later errors name. ShapeOf then decides the shape from which marker
 * fields are present, and ClassOf chooses between two field names.
 */
using System.Text.Json;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>Reads one object of an object layer, refusing the kinds the game does not place.</summary>
internal static class ObjectReader
{
    /// <summary>Rotations Tiled saves lie within a turn either way; anything far beyond is a damaged file.</summary>
    private const float RotationLimit = 3600f;

    public static TiledObject Read(JsonElement item, string layerPath, MapReach reach, ErrorPlace layerPlace)
    {
        var id = JsonFields.RequiredInt(item, "id", layerPlace);
        var name = JsonFields.String(item, "name", "", layerPlace);
        // Only the id and name errors carry the layer's place; from here on a message points at
        // the object itself, its description cut to a bounded length.
        var place = layerPlace with { Where = PrintableText.Excerpt(TiledObject.Describe(id, name, layerPath), 3 * PrintableText.ExcerptLength) };
        return new TiledObject
        {
            Id = id,
            Name = name,
            Class = ClassOf(item, place),
            Shape = ShapeOf(item, place),
            X = JsonFields.Float(item, "x", 0f, reach.X, place),
            Y = JsonFields.Float(item, "y", 0f, reach.Y, place),
            Width = JsonFields.Float(item, "width", 0f, reach.X, place),
            Height = JsonFields.Float(item, "height", 0f, reach.Y, place),
            Rotation = JsonFields.Float(item, "rotation", 0f, RotationLimit, place),
            Visible = JsonFields.Bool(item, "visible", true, place),
            Gid = item.TryGetProperty("gid", out var gid) && gid.TryGetUInt32(out var value) ? value : 0,
            Properties = TiledProperties.Read(item, place),
            LayerPath = layerPath,
        };
    }

    // Tiled 1.9 saves the template name as "class"; 1.8 and 1.10+ save it as "type".
    private static string ClassOf(JsonElement item, ErrorPlace place)
    {
        // An empty "class" counts as missing, so "type" is still tried.
        var className = JsonFields.String(item, "class", "", place);
        return className.Length > 0 ? className : JsonFields.String(item, "type", "", place);
    }

    private static TiledObjectShape ShapeOf(JsonElement item, ErrorPlace place)
    {
        if (item.TryGetProperty("template", out _))
        {
            // Tested first, so a template is refused whatever other fields it has.
            throw place.Fail("Tiled object templates (.tx) are not supported; the object's class names a game template instead.");
        }

        // Presence alone refuses the object. Without this loop a polygon would match no later test
        // and come out as a rectangle.
        foreach (var refused in (string[])["polygon", "polyline", "text"])
        {
            if (item.TryGetProperty(refused, out _))
            {
                throw place.Fail($"{refused} objects are not supported; use a rectangle, ellipse, point or tile object.");
            }
        }

        if (item.TryGetProperty("gid", out var gid))
        {
            // The kind is tested first because TryGetUInt32 throws on a non-number. Read takes the
            // gid only after this check, so its fallback of 0 is left for objects with no gid.
            return gid.ValueKind == JsonValueKind.Number && gid.TryGetUInt32(out _)
                ? TiledObjectShape.Tile
                : throw place.Fail($"the field \"gid\" should be a gid, not {JsonFields.Shown(gid)}.");
        }

        if (JsonFields.Bool(item, "point", false, place))
        {
            return TiledObjectShape.Point;
        }

        return JsonFields.Bool(item, "ellipse", false, place) ? TiledObjectShape.Ellipse : TiledObjectShape.Rectangle;
    }
}
