/*
 * Turns raw RGBA rows into the filtered bytes that PngEncoder compresses into IDAT. For each row,
 * FilterRows has Apply try every filter into a scratch buffer, scores the result with Cost and
 * keeps the cheapest. Each output row is one byte longer than its input, because the filter number
 * comes first.
 */
namespace Jetpack.Tools.ArtGen.Png;

/// <summary>
/// PNG scanline filtering: each row gets the filter (None, Sub, Up, Average, Paeth) whose output has the
/// smallest sum of absolute signed bytes, the usual heuristic; ties keep the lower filter number.
/// </summary>
public static class PngRowFilter
{
    private const int BytesPerPixel = 4;
    private const int FilterCount = 5;

    public static byte[] FilterRows(byte[] raw, int stride, int height)
    {
        var output = new byte[height * (stride + 1)];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan(y * stride, stride);
            // PNG treats the row above the first one as zeros.
            var above = y > 0 ? raw.AsSpan((y - 1) * stride, stride) : new byte[stride];
            var bestCost = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter < FilterCount; filter++)
            {
                Apply(filter, row, above, candidate);
                var cost = Cost(candidate);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestFilter = filter;
                    // The next filter overwrites candidate, so the winner so far has to be copied
                    // out.
                    candidate.CopyTo(best, 0);
                }
            }

            output[y * (stride + 1)] = bestFilter;
            best.CopyTo(output, (y * (stride + 1)) + 1);
        }

        return output;
    }

    private static void Apply(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> result)
    {
        for (var i = 0; i < row.Length; i++)
        {
            // Neighbours come from the unfiltered row, one whole pixel back, so red is predicted
            // from red; left of the first pixel counts as 0.
            int left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
            int up = above[i];
            int upLeft = i >= BytesPerPixel ? above[i - BytesPerPixel] : 0;
            var predictor = filter switch
            {
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => 0,
            };
            // The cast wraps modulo 256, which a decoder undoes by adding: 3 - 5 is stored as 254.
            result[i] = (byte)(row[i] - predictor);
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft. For 10, 20 and 15 the estimate is 15, so
    /// upLeft wins. The tie order left, up, upLeft must match the decoder's.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }

        return toUp <= toUpLeft ? up : upLeft;
    }

    private static long Cost(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        foreach (var b in filtered)
        {
            // Read as signed, 255 costs 1, not 255; widening to int first lets Math.Abs take -128
            // without overflow.
            sum += Math.Abs((int)(sbyte)b);
        }

        return sum;
    }
}
