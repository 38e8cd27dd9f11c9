using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Built pieces of each setting: the one-way platform (left end, middle, right end) and the brick wall.</summary>
public static class StructureTiles
{
    private const int Size = Tileset.TileSize;
    private const int DeckHeight = 6;

    /// <param name="end">-1 for the left end, 1 for the right end, 0 for a middle piece.</param>
    public static void PaintPlatform(Canvas tile, TerrainStyle style, int end)
    {
        var p = style.Platform;
        var deck = tile.NewMask().Rect(0, 0, Size, DeckHeight);
        if (end != 0)
        {
            // Brace under the deck, slanting in from the end.
            var outer = end < 0 ? 3.0 : Size - 3.0;
            var inner = end < 0 ? 10.0 : Size - 10.0;
            tile.Fill(tile.NewMask().Line(outer, DeckHeight, inner, 13, 2.2), p.Dark);
            tile.Fill(tile.NewMask().Line(outer, DeckHeight, outer, 10, 2.2), p.Dark);
            deck.Pixel(end < 0 ? 0 : Size - 1, 0, false).Pixel(end < 0 ? 0 : Size - 1, DeckHeight - 1, false);
        }

        tile.Fill(deck, p.Base);
        for (var x = 0; x < Size; x++)
        {
            if (deck[x, 0])
            {
                tile[x, 0] = p.Light;
            }

            if (deck[x, DeckHeight - 1])
            {
                tile[x, DeckHeight - 1] = p.Dark;
            }
        }

        tile.Rect(0, DeckHeight, Size, 1, style.Edge);
        // Board joints every 8 pixels, with a nail on each side.
        foreach (var x in new[] { 7, 15 })
        {
            tile.Rect(x, 1, 1, DeckHeight - 2, p.Dark);
            tile[x - 2, 2] = p.Shine;
        }

        if (end != 0)
        {
            tile.Rect(end < 0 ? 0 : Size - 1, 1, 1, DeckHeight - 2, style.Edge);
        }
    }

    /// <summary>Bricks 8 x 4 in a running bond, each lit on its top-left and shadowed on its bottom-right.</summary>
    public static void PaintWall(Canvas tile, TerrainStyle style)
    {
        tile.Rect(0, 0, Size, Size, style.Mortar);
        var random = new SeededRandom(style.Seed + 5);
        for (var row = 0; row < 4; row++)
        {
            var offset = row % 2 == 0 ? 0 : 4;
            for (var brick = -1; brick < 2; brick++)
            {
                var x = (brick * 8) + offset;
                var y = row * 4;
                var face = tile.NewMask().Rect(x, y, 7, 3);
                var ramp = random.Chance(25) ? new Ramp(style.Wall.Dark, style.Wall.Dark, style.Wall.Base, style.Wall.Light) : style.Wall;
                tile.Fill(face, ramp.Base);
                tile.Rect(x, y, 7, 1, ramp.Light);
                tile.Rect(x + 6, y, 1, 3, ramp.Dark);
                tile[x, y] = ramp.Shine;
            }
        }
    }
}
