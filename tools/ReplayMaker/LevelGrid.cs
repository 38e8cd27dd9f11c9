using System.Text.Json;

namespace Jetpack.Tools.ReplayMaker;

/// <summary>
/// What the pilot knows of a level's terrain: which tiles are solid ground and which hurt, read from
/// the map's "Ground" and "Hazard" layers. Columns and rows count tiles from the map's top-left;
/// world y counts up from the map's bottom, one unit a tile.
/// </summary>
internal sealed class LevelGrid
{
    private readonly bool[,] solid;
    private readonly bool[,] hazard;

    private LevelGrid(int width, int height)
    {
        Width = width;
        Height = height;
        solid = new bool[width, height];
        hazard = new bool[width, height];
    }

    public int Width { get; }

    public int Height { get; }

    public static LevelGrid Load(string mapPath)
    {
        using var map = JsonDocument.Parse(File.ReadAllText(mapPath));
        var root = map.RootElement;
        var grid = new LevelGrid(root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        foreach (var layer in root.GetProperty("layers").EnumerateArray())
        {
            var name = layer.GetProperty("name").GetString();
            if (layer.GetProperty("type").GetString() != "tilelayer" || name is not ("Ground" or "Hazard"))
            {
                continue;
            }

            var cells = name == "Ground" ? grid.solid : grid.hazard;
            var i = 0;
            foreach (var tile in layer.GetProperty("data").EnumerateArray())
            {
                cells[i % grid.Width, i / grid.Width] = tile.GetInt64() != 0;
                i++;
            }
        }

        return grid;
    }

    public bool IsSolid(int column, int row) =>
        column < 0 || column >= Width || row >= Height || (row >= 0 && solid[column, row]);

    public bool IsHazard(int column, int row) =>
        column >= 0 && column < Width && row >= 0 && row < Height && hazard[column, row];

    /// <summary>The row of the tile whose body holds world height <paramref name="y"/>.</summary>
    public int RowAt(float y) => Height - 1 - (int)MathF.Floor(y);

    /// <summary>World height of the first solid surface in the column at or below <paramref name="y"/>, and whether a hazard lies on it.</summary>
    public (float Surface, bool Hurts) GroundBelow(int column, float y)
    {
        for (var row = Math.Max(0, RowAt(y - 0.01f)); row < Height; row++)
        {
            if (IsHazard(column, row))
            {
                return (Height - row, true);
            }

            if (IsSolid(column, row))
            {
                return (Height - row, false);
            }
        }

        return (float.NegativeInfinity, true);
    }

    /// <summary>World height of the top of the solid stack that starts at world height <paramref name="y"/> in the column.</summary>
    public float WallTop(int column, float y)
    {
        var row = RowAt(y);
        while (row > 0 && IsSolid(column, row - 1))
        {
            row--;
        }

        return Height - row;
    }
}
