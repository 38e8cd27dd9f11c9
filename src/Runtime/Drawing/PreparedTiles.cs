using System.Numerics;
using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// The draw items of a layer's <paramref name="filled"/> cells, row by row, each row by column, for
/// the layer as it was.
/// </summary>
internal sealed class PreparedTiles(PreparedTiles.Key key, int rows, int filled)
{
    private readonly List<DrawItem> items = new(filled);
    private readonly List<int> columns = new(filled);
    private readonly int[] rowStarts = new int[rows + 1];
    private readonly List<DrawItem> shown = [];
    private (int FirstColumn, int LastColumn, int FirstRow, int LastRow) shownCells = (0, -1, 0, -1);
    private int rowsDone;

    public Key For { get; } = key;

    public void Add(int column, in DrawItem item)
    {
        items.Add(item);
        columns.Add(column);
    }

    public void EndRow() => rowStarts[++rowsDone] = items.Count;

    /// <summary>
    /// Adds the items of the cells from <paramref name="firstColumn"/> to <paramref name="lastColumn"/>
    /// of the rows from <paramref name="firstRow"/> to <paramref name="lastRow"/>, row by row. The
    /// items of the last cells asked for are kept together, since the view mostly stays on the same
    /// cells from one frame to the next.
    /// </summary>
    public void AddCells(DrawList list, int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        var cells = (firstColumn, lastColumn, firstRow, lastRow);
        if (cells != shownCells)
        {
            shown.Clear();
            for (var row = firstRow; row <= lastRow; row++)
            {
                AddRow(row, firstColumn, lastColumn);
            }

            shownCells = cells;
        }

        list.AddSeen(CollectionsMarshal.AsSpan(shown));
    }

    private void AddRow(int row, int firstColumn, int lastColumn)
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

        shown.AddRange(CollectionsMarshal.AsSpan(items)[first..last]);
    }

    /// <summary>What the items were made from; the same array objects count as the same layer.</summary>
    public readonly record struct Key(Vector2 Origin, int[] Tiles, TileFlip[]? Flips, Texture? Tileset, int TileSize, int Columns, int Width, int Height, int DrawOrder, Color Tint);
}
