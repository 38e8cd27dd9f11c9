using System.Globalization;
using System.Reflection;

namespace Jetpack.Bench.Goals;

/// <summary>Runs this benchmark program again in a fresh process, for a figure that needs one (a first load, a clean heap).</summary>
internal static class ChildRun
{
    /// <summary>
    /// Steady-speed children compile every method fully the first time it runs: the figure is then
    /// that of the code as it runs for the most of a session, not of the first, quickly compiled
    /// tier the runtime starts with (the game as it ships is compiled ahead of time).
    /// </summary>
    private static readonly Dictionary<string, string> FullyCompiled = new() { ["DOTNET_TieredCompilation"] = "0" };

    public static ProgramRun Start(Workbench bench, params string[] arguments) => Start(bench, null, arguments);

    /// <summary>A child that measures steady speed (see <see cref="FullyCompiled"/>).</summary>
    public static ProgramRun StartSteady(Workbench bench, params string[] arguments) => Start(bench, FullyCompiled, arguments);

    private static ProgramRun Start(Workbench bench, IReadOnlyDictionary<string, string>? environment, string[] arguments)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        string[] lead = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetExecutingAssembly().Location] : [];
        return ProgramRun.Start(program, [.. lead, .. arguments, "--content", bench.Content.Root], environment).Checked($"the benchmark's own {arguments[0]}");
    }

    /// <summary>The last line of a child's output as a number.</summary>
    public static double Figure(ProgramRun run) => double.Parse(run.Output[^1], CultureInfo.InvariantCulture);
}
