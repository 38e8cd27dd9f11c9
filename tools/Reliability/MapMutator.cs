using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// Makes damaged and hostile variants of a Tiled map's JSON text, seeded so that a run can be repeated:
/// edits of the text (cut, copy, flip, insert) and of its tree (a value swapped for an extreme one, an
/// entry copied hundreds of times, a field dropped or added, tile data packed into a compression bomb).
/// </summary>
internal sealed class MapMutator(Random random)
{
    private static readonly string[] Numbers =
    [
        "0", "-1", "1", "16", "0.5", "-0.0", "65536", "268435455", "536870912", "2147483647", "2147483648",
        "-2147483649", "4294967296", "9007199254740993", "1e39", "-1e39", "3.4e38", "1e308", "1e-45", "1e400",
    ];

    private static readonly string[] Texts =
    [
        "", "\\ud800", "\\udfff\\ud800", "../../../etc/passwd.tsj", "/etc/hostname.json", "../art/sprites.json", "tiles.tsj",
        "zlib", "gzip", "zstd", "base64", "csv", "group", "tilelayer", "objectgroup", "imagelayer", "Player", "Ground",
        "Hazard", "int", "float", "bool", "object", "class", "color", "file", "string", "#zzzzzz", "#ff00ff00", "1e39,2",
        "NaN,NaN", "Player.heath", "grass", "ice", "volcano", "orthogonal", "isometric",
    ];

    private static readonly string[] Tokens = ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "NaN", "-", "\\u0000", "\\"];

    private static readonly string[] FieldNames =
    [
        "width", "height", "x", "y", "data", "encoding", "compression", "firstgid", "source", "type", "class", "name",
        "properties", "layers", "objects", "tilesets", "offsetx", "offsety", "opacity", "visible", "rotation", "gid",
        "tilecount", "columns", "image", "imagewidth", "imageheight", "margin", "spacing", "tilewidth", "tileheight",
        "infinite", "orientation", "id", "value", "point", "ellipse", "polygon", "template", "text",
    ];

    /// <summary>One variant: one to four edits, each of a kind chosen at random.</summary>
    public string Mutate(string json)
    {
        var edits = random.Next(10) switch { < 6 => 1, < 9 => 2, _ => random.Next(3, 6) };
        for (var i = 0; i < edits; i++)
        {
            json = random.Next(20) switch
            {
                < 5 => EditText(json),
                < 19 => InTree(json, EditTree) ?? EditText(json),
                _ => InTree(json, PackBomb) ?? EditText(json),
            };
        }

        return json;
    }

    private string EditText(string json)
    {
        if (json.Length == 0)
        {
            return Pick(Tokens);
        }

        var at = random.Next(json.Length);
        var length = Math.Min(json.Length - at, random.Next(1, 64));
        return random.Next(6) switch
        {
            0 => json.Remove(at, length),
            1 => json.Insert(at, json.Substring(at, length)),
            2 => json.Insert(at, Pick(Tokens)),
            3 => json.Insert(at, Pick(Numbers)),
            4 => json.Insert(at, Pick(Texts)),
            _ => json[..at] + (char)random.Next(32, 127) + json[(at + 1)..],
        };
    }

    /// <summary>
    /// Applies a tree edit; null when the text is no tree the edit can work on (not JSON, a key twice,
    /// a lone surrogate that cannot be written back): the text edits carry those instead.
    /// </summary>
    private static string? InTree(string json, Func<JsonNode?, bool> edit)
    {
        try
        {
            var root = JsonNode.Parse(json);
            return edit(root) ? root?.ToJsonString() ?? "null" : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private bool EditTree(JsonNode? root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        if (nodes.Count == 0)
        {
            return false;
        }

        var node = nodes[random.Next(nodes.Count)];
        switch (random.Next(4))
        {
            case 0:
                Replace(node, Extreme());
                break;
            case 1 when node is JsonArray array && array.Count > 0:
                var copied = array[random.Next(array.Count)];
                var times = random.Next(2) == 0 ? random.Next(2, 10) : random.Next(100, 2000);
                for (var i = 0; i < times; i++)
                {
                    array.Add(copied?.DeepClone());
                }

                break;
            case 2 when node is JsonObject obj && obj.Count > 0:
                obj.Remove(obj.ElementAt(random.Next(obj.Count)).Key);
                break;
            case 3 when node is JsonObject obj:
                obj[Pick(FieldNames)] = Extreme();
                break;
            default:
                Replace(node, Extreme());
                break;
        }

        return true;
    }

    /// <summary>A tile layer's data packed as zlib or gzip of up to 8 MB of zeros: a few kilobytes that expand without end.</summary>
    private bool PackBomb(JsonNode? root)
    {
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var layers = nodes.OfType<JsonObject>().Where(IsTileLayer).ToList();
        if (layers.Count == 0)
        {
            return false;
        }

        var layer = layers[random.Next(layers.Count)];
        var gzip = random.Next(2) == 0;
        var packed = new MemoryStream();
        using (Stream packer = gzip ? new GZipStream(packed, CompressionLevel.SmallestSize) : new ZLibStream(packed, CompressionLevel.SmallestSize))
        {
            var zeros = new byte[64 * 1024];
            var blocks = random.Next(1, 129);
            for (var i = 0; i < blocks; i++)
            {
                packer.Write(zeros);
            }
        }

        layer["encoding"] = "base64";
        layer["compression"] = gzip ? "gzip" : "zlib";
        layer["data"] = Convert.ToBase64String(packed.ToArray());
        return true;
    }

    private JsonNode? Extreme() => random.Next(8) switch
    {
        0 => null,
        1 => new JsonObject(),
        2 => new JsonArray(JsonValue.Create(1), JsonValue.Create("x")),
        3 => JsonValue.Create(random.Next(2) == 0),
        4 or 5 => JsonNode.Parse(ParsableNumber()),
        _ => JsonNode.Parse("\"" + Pick(Texts) + "\""),
    };

    // 1e400 is valid JSON text, but the tree refuses to hold it as a number; the text edits still carry it.
    private string ParsableNumber()
    {
        var number = Pick(Numbers);
        return number == "1e400" ? "1e39" : number;
    }

    private static void Replace(JsonNode node, JsonNode? with)
    {
        switch (node.Parent)
        {
            case JsonObject parent:
                parent[node.GetPropertyName()] = with;
                break;
            case JsonArray parent:
                parent[node.GetElementIndex()] = with;
                break;
        }
    }

    /// <summary>Every node below <paramref name="node"/>, but not the thousands of gids inside tile data (the data array itself is one node).</summary>
    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                {
                    if (child is not null)
                    {
                        into.Add(child);
                        if (name != "data")
                        {
                            Collect(child, into);
                        }
                    }
                }

                break;
            case JsonArray array:
                foreach (var child in array)
                {
                    if (child is not null)
                    {
                        into.Add(child);
                        Collect(child, into);
                    }
                }

                break;
        }
    }

    private static bool IsTileLayer(JsonObject obj) =>
        obj["type"] is JsonValue type && type.TryGetValue<string>(out var kind) && kind == "tilelayer";

    private string Pick(string[] from) => from[random.Next(from.Length)];
}
