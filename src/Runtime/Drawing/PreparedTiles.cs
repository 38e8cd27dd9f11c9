using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>The draw items of a layer's filled cells, row by row, each row by column, for the layer as it was.</summary>
internal sealed class PreparedTiles(PreparedTiles.Key key, int rows)
{
    private readonly List<DrawItem> items = [];
    private readonly List<int> columns = [];
    private readonly int[] rowStarts = new int[rows + 1];
    private int rowsDone;

    public Key For { get; } = key;

    public void Add(int column, in DrawItem item)
    {
        items.Add(item);
        columns.Add(column);
    }

    public void EndRow() => rowStarts[++rowsDone] = items.Count;

    /// <summary>Adds the row's items from <paramref name="firstColumn"/> to <paramref name="lastColumn"/>.</summary>
    public void AddRow(DrawList list, int row, int firstColumn, int lastColumn)
    {
        var end = rowStarts[row + 1];
        var at = columns.BinarySearch(rowStarts[row], end - rowStarts[row], firstColumn, null);
        for (at = at >= 0 ? at : ~at; at < end && columns[at] <= lastColumn; at++)
        {
            list.AddSeen(items[at]);
        }
    }

    /// <summary>What the items were made from; the same array objects count as the same layer.</summary>
    public readonly record struct Key(Vector2 Origin, int[] Tiles, TileFlip[]? Flips, Texture? Tileset, int TileSize, int Columns, int Width, int Height, int DrawOrder, Color Tint);
}
