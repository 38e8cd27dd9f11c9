namespace Jetpack.Bench.Goals;

internal static class Medians
{
    /// <summary>The middle value (the lower of the two middle ones for an even count); 0 for none.</summary>
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[(sorted.Length - 1) / 2];
    }
}
