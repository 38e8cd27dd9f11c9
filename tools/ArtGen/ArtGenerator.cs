/*
 * Collects the outputs as bytes in memory, keyed by relative path, for Program.Main to write under
 * content/. Sheets, tile picture and icons are encoded as PNG. Both JSON files are built from the
 * same sheet and tileset objects as the pictures, which keeps names and layout in step.
 */
using Jetpack.Tools.ArtGen.Art;
using Jetpack.Tools.ArtGen.Art.Icons;
using Jetpack.Tools.ArtGen.Png;
using Jetpack.Tools.ArtGen.Sheets;
using Jetpack.Tools.ArtGen.Tiles;

namespace Jetpack.Tools.ArtGen;

/// <summary>Paints every picture of the game and writes the manifest and the Tiled tileset beside them.</summary>
public static class ArtGenerator
{
    public const string ArtFolder = "art/";
    public const string TilesetJsonPath = "levels/tiles.tsj";
    public const string IconFolder = "icons/";

    /// <summary>Every generated file, by its path under content/ (forward slashes), in ordinal path order.</summary>
    public static IReadOnlyDictionary<string, byte[]> GenerateAll()
    {
        // Add throws on a repeated path, so two sheets with one file name stop the run instead of
        // overwriting each other.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        var sheets = SheetCatalogue.BuildAll();
        foreach (var sheet in sheets)
        {
            files.Add(ArtFolder + sheet.Info.File, PngEncoder.Encode(sheet.Image));
        }

        var tileset = TilesetArt.Build();
        const string tilesFile = "tiles.png";
        files.Add(ArtFolder + tilesFile, PngEncoder.Encode(tileset.Image));

        var tiles = new TilesInfo(tilesFile, Tileset.TileSize, tileset.Columns, NamedTiles(tileset));
        files.Add(ArtFolder + "sprites.json", new SpriteManifest([.. sheets.Select(s => s.Info)], tiles).ToJsonBytes());
        // The picture path is relative to the tileset's folder: up from levels/, then into art/.
        // Moving either folder means changing this prefix.
        files.Add(TilesetJsonPath, TiledTileset.For(tileset, "../art/" + tilesFile).ToJsonBytes());
        foreach (var size in IconArt.Sizes)
        {
            files.Add($"{IconFolder}{size}x{size}.png", PngEncoder.Encode(IconArt.Build(size)));
        }

        return files;
    }

    /// <summary>
    /// A tile's id is its index in Names; a repeated name throws.
    /// </summary>
    private static OrderedDictionary<string, int> NamedTiles(Tileset tileset)
    {
        var named = new OrderedDictionary<string, int>();
        for (var id = 0; id < tileset.Names.Count; id++)
        {
            named.Add(tileset.Names[id], id);
        }

        return named;
    }
}
