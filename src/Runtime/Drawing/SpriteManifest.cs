/*
 * Turns the manifest's JSON text into sprite sheets with their animations cut, plus one tileset.
 * Load finds the file and hands its text to Parse, which deserialises it into the private records
 * at the bottom, then builds the runtime objects from them. Sheets and tileset both get their
 * pictures through TextureOf, which fills the caller's TextureRegistry as a side effect. An
 * instance is made only once everything has been built, so a bad manifest gives an exception, not
 * a partial result.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// The art generator's manifest, content/art/sprites.json: every sprite sheet (one animation a row)
/// and the tileset. Picture files are named relative to content/art; their textures are registered as
/// "art/&lt;file&gt;" with the width and height read from each PNG's header.
/// </summary>
public sealed partial class SpriteManifest
{
    public const string ArtFolder = "art";
    public const string FileName = "sprites.json";

    /// <summary>
    /// Keyed by sheet name with ordinal comparison, so lookups are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, SpriteSheet> sheets;

    private SpriteManifest(Dictionary<string, SpriteSheet> sheets, Tileset tiles)
    {
        this.sheets = sheets;
        Tiles = tiles;
    }

    public Tileset Tiles { get; }

    public IReadOnlyCollection<SpriteSheet> Sheets => sheets.Values;

    /// <summary>Reads content/art/sprites.json under <paramref name="contentFolder"/>.</summary>
    public static SpriteManifest Load(string contentFolder, TextureRegistry textures)
    {
        var path = Path.Combine(contentFolder, ArtFolder, FileName);
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"The sprite manifest '{path}' does not exist; run the art generator (tools/ArtGen).", path);
        }

        return Parse(File.ReadAllText(path), contentFolder, textures);
    }

    /// <summary>Reads a manifest's text; the pictures it names are looked up under <paramref name="contentFolder"/>/art.</summary>
    public static SpriteManifest Parse(string json, string contentFolder, TextureRegistry textures)
    {
        ManifestText text;
        try
        {
            // Deserialize returns null for the JSON literal null. The exception thrown for that is
            // not a JsonException, so it passes the catch below unwrapped.
            text = JsonSerializer.Deserialize(json, ManifestJson.Default.ManifestText)
                ?? throw new InvalidDataException($"The sprite manifest ({FileName}) is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The sprite manifest ({FileName}) cannot be read: {error.Message}", error);
        }

        var sheets = new Dictionary<string, SpriteSheet>(StringComparer.Ordinal);
        foreach (var sheet in text.Sheets)
        {
            // CutSheet runs before TryAdd tests the name, so a duplicate sheet's texture is
            // already registered when this throws.
            if (!sheets.TryAdd(sheet.Name, CutSheet(sheet, contentFolder, textures)))
            {
                throw new InvalidDataException($"The sprite manifest names two sheets '{sheet.Name}'.");
            }
        }

        var tiles = text.Tiles;
        var tileset = new Tileset(TextureOf(tiles.File, contentFolder, textures), tiles.TileSize, tiles.Columns, tiles.Named);
        return new SpriteManifest(sheets, tileset);
    }

    public SpriteSheet Sheet(string name) =>
        sheets.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"The sprite manifest has no sheet '{name}'.");

    /// <summary>
    /// Frames are cut at load, so a grid that overruns its picture fails here and not while
    /// drawing.
    /// </summary>
    private static SpriteSheet CutSheet(SheetText text, string contentFolder, TextureRegistry textures)
    {
        var texture = TextureOf(text.File, contentFolder, textures);
        var sheet = new SpriteSheet(text.Name, texture, text.FrameWidth, text.FrameHeight, new Vector2(text.PivotX, text.PivotY), text.Border);
        foreach (var animation in text.Animations)
        {
            try
            {
                sheet.AddAnimation(animation.Name, animation.Row, animation.Frames, animation.Fps, animation.Loop);
            }
            catch (ArgumentException error)
            {
                // Catches a repeated animation name and, since ArgumentOutOfRangeException derives
                // from ArgumentException, a frame outside the picture. With 32 px frames on a 128
                // px wide picture, 5 frames fail at column 4, which would need 160 px.
                throw new InvalidDataException($"Sprite manifest, sheet '{text.Name}', animation '{animation.Name}': {error.Message}", error);
            }
        }

        return sheet;
    }

    private static Texture TextureOf(string file, string contentFolder, TextureRegistry textures)
    {
        // The registry compares paths exactly, so backslashes are normalised first: "ui\panel.png"
        // and "ui/panel.png" share the key "art/ui/panel.png".
        var contentPath = ArtFolder + "/" + file.Replace('\\', '/');
        // Looking first means a picture used by several entries has its header read from disk
        // once.
        var known = textures.Find(contentPath);
        if (known is not null)
        {
            return known;
        }

        var (width, height) = PngSize.Read(Path.Combine(contentFolder, ArtFolder, file));
        return textures.GetOrAdd(contentPath, width, height);
    }

    private sealed record ManifestText(IReadOnlyList<SheetText> Sheets, TilesText Tiles);

    /// <summary>
    /// Border alone has a default and may be left out; a missing value for another parameter raises
    /// a JsonException, which Parse rethrows as InvalidDataException.
    /// </summary>
    private sealed record SheetText(
        string Name,
        string File,
        int FrameWidth,
        int FrameHeight,
        float PivotX,
        float PivotY,
        IReadOnlyList<AnimationText> Animations,
        int? Border = null);

    /// <summary>
    /// Row counts from 0 at the top of the picture; Frames is how many columns to take, starting at
    /// the left.
    /// </summary>
    private sealed record AnimationText(string Name, int Row, int Frames, float Fps, bool Loop);

    /// <summary>
    /// Named maps tile names to tile ids, and the Tileset keeps this same dictionary.
    /// </summary>
    private sealed record TilesText(string File, int TileSize, int Columns, Dictionary<string, int> Named);

    /// <summary>The manifest's reader, made at build time: no reflection at start.</summary>
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(ManifestText))]
    private sealed partial class ManifestJson : JsonSerializerContext;
}
