using System.Numerics;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The pixels of a picture being drawn (the window) that opaque rectangles cover, one bit a pixel,
/// and the parts of an area they leave uncovered, as a few rectangles made of whole cells of
/// <see cref="CellSize"/> pixels (the cells lie on a grid from the picture's top-left corner).
/// </summary>
internal sealed class OpaqueCover
{
    public const int CellSize = 32;

    private readonly List<(int Left, int Right, int Top)> openRuns = [];
    private readonly List<(int Left, int Right)> rowRuns = [];
    private ulong[] bits = [];
    private int width;
    private int height;
    private int words;
    private int firstCoveredRow;
    private int lastCoveredRow = -1;

    /// <summary>Nothing covered, in a picture of <paramref name="size"/> pixels.</summary>
    public void Clear(Vector2 size)
    {
        var (newWidth, newHeight) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        if (newWidth != width || newHeight != height)
        {
            (width, height, words) = (Math.Max(newWidth, 0), Math.Max(newHeight, 0), (Math.Max(newWidth, 0) + 63) / 64);
            bits = new ulong[words * height];
        }
        else if (lastCoveredRow >= firstCoveredRow)
        {
            Array.Clear(bits, firstCoveredRow * words, (lastCoveredRow - firstCoveredRow + 1) * words);
        }

        (firstCoveredRow, lastCoveredRow) = (height, -1);
    }

    /// <summary>Marks the pixels wholly inside <paramref name="area"/> (and the picture) as covered.</summary>
    public void Cover(Rectangle area)
    {
        var (left, top, right, bottom) = (
            Math.Clamp((int)MathF.Ceiling(area.X), 0, width),
            Math.Clamp((int)MathF.Ceiling(area.Y), 0, height),
            Math.Clamp((int)MathF.Floor(area.X + area.Width), 0, width),
            Math.Clamp((int)MathF.Floor(area.Y + area.Height), 0, height));
        if (left >= right || top >= bottom)
        {
            return;
        }

        (firstCoveredRow, lastCoveredRow) = (Math.Min(firstCoveredRow, top), Math.Max(lastCoveredRow, bottom - 1));
        for (var row = top; row < bottom; row++)
        {
            var line = row * words;
            for (var word = left / 64; word <= (right - 1) / 64; word++)
            {
                bits[line + word] |= Mask(word, left, right);
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="parts"/> rectangles that together hold every uncovered pixel of
    /// <paramref name="area"/> inside the picture, and returns true; or, when none of it is covered,
    /// adds nothing and returns false. The rectangles are the uncovered cells the area touches, cut
    /// to it: those of one row run after run, and a run that goes on unchanged into the next row
    /// makes one taller rectangle.
    /// </summary>
    public bool AddUncovered(Rectangle area, List<Rectangle> parts)
    {
        var (left, top, right, bottom) = Inside(area);
        var first = parts.Count;
        openRuns.Clear();
        for (var cellTop = top - (top % CellSize); cellTop < bottom; cellTop += CellSize)
        {
            var (rowTop, rowBottom) = (Math.Max(top, cellTop), Math.Min(bottom, cellTop + CellSize));
            FindUncoveredRuns(left, right, rowTop, rowBottom);
            CloseRunsNotGoingOn(rowTop, parts);
            foreach (var (runLeft, runRight) in rowRuns)
            {
                if (!IsOpen(runLeft, runRight))
                {
                    openRuns.Add((runLeft, runRight, rowTop));
                }
            }
        }

        rowRuns.Clear();
        CloseRunsNotGoingOn(bottom, parts);
        if (parts.Count == first + 1 && parts[first].Equals(new Rectangle(left, top, right - left, bottom - top)))
        {
            parts.RemoveAt(first);
            return false;
        }

        return true;
    }

    private bool IsOpen(int left, int right)
    {
        foreach (var open in openRuns)
        {
            if (open.Left == left && open.Right == right)
            {
                return true;
            }
        }

        return false;
    }

    private void FindUncoveredRuns(int left, int right, int rowTop, int rowBottom)
    {
        rowRuns.Clear();
        var runStart = -1;
        for (var cellLeft = left - (left % CellSize); cellLeft < right; cellLeft += CellSize)
        {
            var (from, to) = (Math.Max(left, cellLeft), Math.Min(right, cellLeft + CellSize));
            var covered = Covers(from, rowTop, to, rowBottom);
            if (!covered && runStart < 0)
            {
                runStart = from;
            }
            else if (covered && runStart >= 0)
            {
                rowRuns.Add((runStart, from));
                runStart = -1;
            }
        }

        if (runStart >= 0)
        {
            rowRuns.Add((runStart, right));
        }
    }

    /// <summary>Ends, at <paramref name="bottom"/>, the open rectangles whose run the row just found does not hold.</summary>
    private void CloseRunsNotGoingOn(int bottom, List<Rectangle> parts)
    {
        for (var i = openRuns.Count - 1; i >= 0; i--)
        {
            var (runLeft, runRight, runTop) = openRuns[i];
            if (!rowRuns.Contains((runLeft, runRight)))
            {
                parts.Add(new Rectangle(runLeft, runTop, runRight - runLeft, bottom - runTop));
                openRuns.RemoveAt(i);
            }
        }
    }

    private bool Covers(int left, int top, int right, int bottom)
    {
        for (var row = top; row < bottom; row++)
        {
            var line = row * words;
            for (var word = left / 64; word <= (right - 1) / 64; word++)
            {
                var mask = Mask(word, left, right);
                if ((bits[line + word] & mask) != mask)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The bits of <paramref name="word"/> for the pixels from <paramref name="left"/> up to <paramref name="right"/>.</summary>
    private static ulong Mask(int word, int left, int right)
    {
        var from = Math.Max(left - (word * 64), 0);
        var to = Math.Min(right - (word * 64), 64);
        var upToTo = to == 64 ? ulong.MaxValue : (1UL << to) - 1;
        return upToTo & ~((1UL << from) - 1);
    }

    /// <summary>The pixels <paramref name="area"/> touches inside the picture: its edges rounded outward, then cut to the picture.</summary>
    private (int Left, int Top, int Right, int Bottom) Inside(Rectangle area) => (
        Math.Clamp((int)MathF.Floor(area.X), 0, width),
        Math.Clamp((int)MathF.Floor(area.Y), 0, height),
        Math.Clamp((int)MathF.Ceiling(area.X + area.Width), 0, width),
        Math.Clamp((int)MathF.Ceiling(area.Y + area.Height), 0, height));
}
