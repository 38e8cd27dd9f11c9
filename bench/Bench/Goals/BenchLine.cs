/*
 * Finds the bench line among a program's output lines and turns the named groups of the first
 * match into numbers.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Jetpack.Bench.Goals;

/// <summary>The figures of the game's --bench line (see the README), in milliseconds and frames a second.</summary>
internal sealed partial record BenchLine(double Median, double Percentile99, double Worst, double First, double WorstAfterFirst, double FramesPerSecond)
{
    public static BenchLine? Find(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var match = Pattern().Match(line);
            if (match.Success)
            {
                // The part after the semicolon is optional: the bare window's line ends at the
                // worst frame, so its last three figures become 0.
                return new BenchLine(
                    Number(match, "median"),
                    Number(match, "p99"),
                    Number(match, "worst"),
                    match.Groups["first"].Success ? Number(match, "first") : 0,
                    match.Groups["after"].Success ? Number(match, "after") : 0,
                    match.Groups["rate"].Success ? Number(match, "rate") : 0);
            }
        }

        return null;
    }

    /// <summary>
    /// Parse throws on the empty value of an unmatched group, so Find checks the optional ones
    /// first.
    /// </summary>
    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Both ends are anchored, so a change in the printed wording makes Find return null.
    /// </summary>
    [GeneratedRegex(@"^bench: \d+ frames after \d+ warm-up frames: median (?<median>[\d.]+) ms, 99th percentile (?<p99>[\d.]+) ms, worst (?<worst>[\d.]+) ms(; all \d+ frames: first (?<first>[\d.]+) ms, worst after it (?<after>[\d.]+) ms, (?<rate>[\d.]+) frames a second)?$")]
    private static partial Regex Pattern();
}
