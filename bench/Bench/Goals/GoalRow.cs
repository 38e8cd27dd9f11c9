using System.Globalization;

namespace Jetpack.Bench.Goals;

/// <summary>
/// One line of the goals table. <paramref name="Ratio"/> is measured over the goal's bound, so 1 or
/// less meets an upper bound; for a lower bound (at least so many frames a second) it is the goal
/// over the measured, which reads the same way.
/// </summary>
internal sealed record GoalRow(string Figure, string Goal, string Measured, double Ratio)
{
    public bool Met => double.IsNaN(Ratio) || Ratio <= 1.0;

    /// <summary>A figure shown beside the goals for comparison, with no goal of its own.</summary>
    public static GoalRow Shown(string figure, string measured) => new(figure, "-", measured, double.NaN);

    /// <summary>A figure that should stay at or under <paramref name="bound"/>.</summary>
    public static GoalRow AtMost(string figure, double bound, double measured, string unit, string format = "F2") =>
        new(figure, $"<= {Show(bound, format)} {unit}".TrimEnd(), $"{Show(measured, format)} {unit}".TrimEnd(), bound > 0 ? measured / bound : measured > 0 ? double.PositiveInfinity : 0);

    /// <summary>A figure that should reach at least <paramref name="bound"/>.</summary>
    public static GoalRow AtLeast(string figure, double bound, double measured, string unit, string format = "F0") =>
        new(figure, $">= {Show(bound, format)} {unit}", $"{Show(measured, format)} {unit}", measured > 0 ? bound / measured : double.PositiveInfinity);

    public static string Show(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
