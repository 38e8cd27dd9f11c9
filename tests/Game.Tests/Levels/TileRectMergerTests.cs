/*
 * Checks how a grid of filled cells is merged into rectangles. Each test passes
 * TileRectMerger.Merge a width, a height and a predicate over the row-major cell index, where
 * index i is column i % width and row i / width. Two tests compare small shapes with exact
 * rectangles, sorted by X so that the merger's output order doesn't matter. The others fill a grid
 * from a seeded Random, so a failing case repeats, and check rules that must hold for whatever
 * shape results.
 */
using Jetpack.Game.Levels;

namespace Jetpack.Game.Tests.Levels;

public sealed class TileRectMergerTests
{
    [Fact]
    public void AStripWithGapsBecomesOneRectanglePerRun()
    {
        const int width = 200, height = 20;
        // Columns 50 to 52, 120 and 190 to 199 are empty, leaving runs of 50, 67 and 69 columns.
        // The last gap touches the right edge, so no rectangle may follow it.
        bool Gap(int x) => x is >= 50 and < 53 or >= 120 and < 121 or >= 190 and < 200;

        var rects = TileRectMerger.Merge(width, height, i => !Gap(i % width));

        Assert.Equal(
            [new TileRect(0, 0, 50, 20), new TileRect(53, 0, 67, 20), new TileRect(121, 0, 69, 20)],
            rects.OrderBy(r => r.X));
    }

    [Fact]
    public void AnLShapeBecomesTwoRectangles()
    {
        // Rows 0-3: a post in columns 0-1; row 4: a foot across columns 0-5.
        var rects = TileRectMerger.Merge(6, 5, i => i / 6 == 4 || i % 6 < 2);

        // The post takes the foot's first two cells, giving it height 5, and the foot keeps
        // columns 2 to 5.
        Assert.Equal([new TileRect(0, 0, 2, 5), new TileRect(2, 4, 4, 1)], rects.OrderBy(r => r.X));
    }

    /// <summary>A wall's face is one edge however the terrain behind it steps: each upright run of cells lies in one rectangle.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void EveryUprightRunOfCellsLiesInOneRectangle(int seed)
    {
        const int width = 31, height = 19;
        var random = new Random(seed);
        var filled = Enumerable.Range(0, width * height).Select(_ => random.Next(4) > 0).ToArray();
        var rects = TileRectMerger.Merge(width, height, i => filled[i]);

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // Go on only from the top cell of a run: a filled cell in row 0 or below an empty
                // one.
                if (!filled[(y * width) + x] || (y > 0 && filled[((y - 1) * width) + x]))
                {
                    continue;
                }

                var bottom = y;
                while (bottom + 1 < height && filled[((bottom + 1) * width) + x])
                {
                    bottom++;
                }

                // The rectangle may be wider than this column but must match the run's top and
                // bottom exactly. A run over rows 3 to 6 needs one with Y 3 and Height 4.
                Assert.Single(rects, r => r.X <= x && x < r.X + r.Width && r.Y == y && r.Y + r.Height - 1 == bottom);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void RectanglesCoverEveryFilledCellOnceAndNothingElse(int seed)
    {
        const int width = 37, height = 23;
        var random = new Random(seed);
        var filled = Enumerable.Range(0, width * height).Select(_ => random.Next(3) > 0).ToArray();
        var covered = new int[filled.Length];

        foreach (var rect in TileRectMerger.Merge(width, height, i => filled[i]))
        {
            for (var y = rect.Y; y < rect.Y + rect.Height; y++)
            {
                for (var x = rect.X; x < rect.X + rect.Width; x++)
                {
                    covered[(y * width) + x]++;
                }
            }
        }

        // Counting, not flagging, exposes overlaps: a cell covered twice gives 2 where 1 is
        // expected, and a covered empty cell gives 1 where 0 is expected.
        Assert.Equal(filled.Select(f => f ? 1 : 0), covered);
    }
}
