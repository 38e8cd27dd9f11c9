namespace Jetpack.Game.Levels;

/// <summary>
/// Covers the filled cells of a grid with few rectangles, greedily, column by column: each column
/// splits into runs of filled cells, and a run exactly as tall and as high as one in the column to
/// its left extends that rectangle to the right. So every upright run of cells lies in one
/// rectangle, and a wall's face is one unbroken edge: a body pressed against it and moving up or
/// down finds no corner between two boxes to catch on (floors meet at flush seams, which a body
/// resting on them slides over). Exact for strips and boxes; an L shape gives two rectangles.
/// </summary>
public static class TileRectMerger
{
    /// <summary>The rectangles covering every cell where <paramref name="filled"/> is true, row 0 the top row.</summary>
    public static List<TileRect> Merge(int width, int height, Func<int, bool> filled)
    {
        var done = new List<TileRect>();
        var open = new List<TileRect>();
        var stillOpen = new List<TileRect>();
        for (var x = 0; x < width; x++)
        {
            stillOpen.Clear();
            var y = 0;
            while (y < height)
            {
                if (!filled((y * width) + x))
                {
                    y++;
                    continue;
                }

                var start = y;
                while (y < height && filled((y * width) + x))
                {
                    y++;
                }

                stillOpen.Add(ExtendOrStart(open, x, start, y - start));
            }

            // Rectangles of the column to the left that no run of this column continued are finished.
            done.AddRange(open);
            (open, stillOpen) = (stillOpen, open);
        }

        done.AddRange(open);
        return done;
    }

    private static TileRect ExtendOrStart(List<TileRect> open, int x, int y, int height)
    {
        for (var i = 0; i < open.Count; i++)
        {
            var left = open[i];
            if (left.Y == y && left.Height == height)
            {
                open.RemoveAt(i);
                return left with { Width = left.Width + 1 };
            }
        }

        return new TileRect(x, y, 1, height);
    }
}
