using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A grid of tiles cut from one tileset texture. Units: world units, 16 px to a unit, so a tile of
/// <see cref="TileSize"/> px is TileSize / 16 units wide. The object's world position is the layer's
/// bottom-left corner; world y is up and row 0 is the top row, so row r spans
/// y = (Height - 1 - r) .. (Height - r) tiles above the origin. Only position counts (no turn or scale).
/// Only tiles inside the main camera's view are drawn; with no camera, all of them. The draw items of
/// the filled cells are made once, row by row, and made again only when the layer changes.
/// </summary>
public sealed class TileLayer : Component, IDrawable
{
    [NotCopied]
    private PreparedTiles? prepared;

    public Texture? Tileset { get; set; }

    /// <summary>Edge of one tile in pixels, in the tileset and on screen.</summary>
    public int TileSize { get; set; } = 16;

    /// <summary>Tiles per row of the tileset picture; tile id = tileset row * Columns + tileset column.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Layer size in tiles.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>Width * Height tile ids, row by row from the top row; -1 is an empty cell.</summary>
    public int[] Tiles { get; set; } = [];

    /// <summary>Per-cell flips, same layout as <see cref="Tiles"/>; null when no tile is flipped.</summary>
    public TileFlip[]? Flips { get; set; }

    public int DrawOrder { get; set; }

    public Color Tint { get; set; } = Color.White;

    private float TileWorldSize => TileSize / WorldUnits.PixelsPerUnit;

    public void AddTo(DrawList list)
    {
        if (Tileset is null || Width <= 0 || Height <= 0)
        {
            return;
        }

        var origin = new Vector2(Owner.Position.X, Owner.Position.Y);
        var tiles = Prepared(origin);
        var (firstColumn, lastColumn, firstRow, lastRow) = VisibleCells(origin);
        tiles.AddCells(list, firstColumn, lastColumn, firstRow, lastRow);
    }

    private PreparedTiles Prepared(Vector2 origin)
    {
        var key = new PreparedTiles.Key(origin, Tiles, Flips, Tileset, TileSize, Columns, Width, Height, DrawOrder, Tint);
        if (prepared is { } known && known.For == key)
        {
            return known;
        }

        var made = new PreparedTiles(key, Height, Tiles.Count(static tile => tile >= 0));
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                var cell = row * Width + column;
                var tile = Tiles[cell];
                if (tile >= 0)
                {
                    made.Add(column, TileItem(origin, column, row, tile, Flips?[cell] ?? TileFlip.None));
                }
            }

            made.EndRow();
        }

        prepared = made;
        return made;
    }

    private (int FirstColumn, int LastColumn, int FirstRow, int LastRow) VisibleCells(Vector2 origin)
    {
        var camera = Camera.FindMain(Scene);
        if (camera is null)
        {
            return (0, Width - 1, 0, Height - 1);
        }

        var size = TileWorldSize;
        var low = (camera.Centre - camera.HalfSize - origin) / size;
        var high = (camera.Centre + camera.HalfSize - origin) / size;
        var firstColumn = Math.Max(0, (int)MathF.Floor(low.X));
        var lastColumn = Math.Min(Width - 1, (int)MathF.Ceiling(high.X) - 1);

        // Tile rows counted from the bottom: row r sits (Height - 1 - r) tiles up.
        var firstRow = Math.Max(0, Height - (int)MathF.Ceiling(high.Y));
        var lastRow = Math.Min(Height - 1, Height - 1 - (int)MathF.Floor(low.Y));
        return (firstColumn, lastColumn, firstRow, lastRow);
    }

    private DrawItem TileItem(Vector2 origin, int column, int row, int tile, TileFlip flip)
    {
        var size = TileWorldSize;
        var centre = origin + new Vector2((column + 0.5f) * size, (Height - row - 0.5f) * size);
        var (rotation, flipX, flipY) = Turn(flip);
        return new DrawItem
        {
            Kind = DrawKind.Sprite,
            Space = DrawSpace.World,
            Order = DrawOrder,
            TextureId = Tileset!.Id,
            Source = new PixelRect(tile % Columns * TileSize, tile / Columns * TileSize, TileSize, TileSize),
            Position = centre,
            Size = new Vector2(size, size),
            Pivot = new Vector2(0.5f, 0.5f),
            Rotation = rotation,
            FlipX = flipX,
            FlipY = flipY,
            Tint = Tint,
        };
    }

    /// <summary>
    /// Tiled's flips as a draw item's flips and counter-clockwise turn (flips first, then the turn).
    /// The diagonal swap of x and y equals a left-right flip turned by 90 degrees.
    /// </summary>
    private static (float Rotation, bool FlipX, bool FlipY) Turn(TileFlip flip)
    {
        var horizontal = (flip & TileFlip.Horizontal) != 0;
        var vertical = (flip & TileFlip.Vertical) != 0;
        if ((flip & TileFlip.Diagonal) == 0)
        {
            return (0f, horizontal, vertical);
        }

        return (horizontal, vertical) switch
        {
            (false, false) => (90f, true, false),
            (true, false) => (-90f, false, false),
            (false, true) => (90f, false, false),
            (true, true) => (-90f, true, false),
        };
    }
}
