using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>content/art/sprites.json: every sheet and the tileset, as the game loads them.</summary>
public sealed partial record SpriteManifest(IReadOnlyList<SheetInfo> Sheets, TilesInfo Tiles)
{
    public byte[] ToJsonBytes() => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, ManifestJson.Default.SpriteManifest) + "\n");

    // The line ending is not the machine's: the file must be the same everywhere.
    [JsonSourceGenerationOptions(
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
        PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonSerializable(typeof(SpriteManifest))]
    private sealed partial class ManifestJson : JsonSerializerContext;
}
