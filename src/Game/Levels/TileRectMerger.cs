namespace Jetpack.Game.Levels;

/// <summary>
/// Covers the filled cells of a grid with few rectangles, greedily: each row splits into runs of
/// filled cells, and a run exactly as wide and as far left as one in the row above extends that
/// rectangle downwards. Exact for strips and boxes; an L shape gives two rectangles.
/// </summary>
public static class TileRectMerger
{
    /// <summary>The rectangles covering every cell where <paramref name="filled"/> is true, row 0 the top row.</summary>
    public static List<TileRect> Merge(int width, int height, Func<int, bool> filled)
    {
        var done = new List<TileRect>();
        var open = new List<TileRect>();
        var stillOpen = new List<TileRect>();
        for (var y = 0; y < height; y++)
        {
            stillOpen.Clear();
            var x = 0;
            while (x < width)
            {
                if (!filled((y * width) + x))
                {
                    x++;
                    continue;
                }

                var start = x;
                while (x < width && filled((y * width) + x))
                {
                    x++;
                }

                stillOpen.Add(ExtendOrStart(open, start, x - start, y));
            }

            // Rectangles of the row above that no run of this row continued are finished.
            done.AddRange(open);
            (open, stillOpen) = (stillOpen, open);
        }

        done.AddRange(open);
        return done;
    }

    private static TileRect ExtendOrStart(List<TileRect> open, int x, int width, int y)
    {
        for (var i = 0; i < open.Count; i++)
        {
            var above = open[i];
            if (above.X == x && above.Width == width)
            {
                open.RemoveAt(i);
                return above with { Height = above.Height + 1 };
            }
        }

        return new TileRect(x, y, width, 1);
    }
}
