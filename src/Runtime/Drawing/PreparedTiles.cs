using System.Numerics;
using System.Runtime.InteropServices;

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
        var start = rowStarts[row];
        var end = rowStarts[row + 1];
        var first = columns.BinarySearch(start, end - start, firstColumn, null);
        first = first >= 0 ? first : ~first;
        var last = first;
        while (last < end && columns[last] <= lastColumn)
        {
            last++;
        }

        list.AddSeen(CollectionsMarshal.AsSpan(items)[first..last]);
    }

    /// <summary>What the items were made from; the same array objects count as the same layer.</summary>
    public readonly record struct Key(Vector2 Origin, int[] Tiles, TileFlip[]? Flips, Texture? Tileset, int TileSize, int Columns, int Width, int Height, int DrawOrder, Color Tint);
}
