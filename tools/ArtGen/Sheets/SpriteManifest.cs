using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>content/art/sprites.json: every sheet and the tileset, as the game loads them.</summary>
public sealed record SpriteManifest(IReadOnlyList<SheetInfo> Sheets, TilesInfo Tiles)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n", // not the machine's line ending: the file must be the same everywhere
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public byte[] ToJsonBytes() => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, Options) + "\n");
}
