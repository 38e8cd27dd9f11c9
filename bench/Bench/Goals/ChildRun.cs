using System.Globalization;
using System.Reflection;

namespace Jetpack.Bench.Goals;

/// <summary>Runs this benchmark program again in a fresh process, for a figure that needs one (a first load, a clean heap).</summary>
internal static class ChildRun
{
    public static ProgramRun Start(Workbench bench, params string[] arguments)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        string[] lead = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [Assembly.GetExecutingAssembly().Location] : [];
        return ProgramRun.Start(program, [.. lead, .. arguments, "--content", bench.Content.Root]).Checked($"the benchmark's own {arguments[0]}");
    }

    /// <summary>The last line of a child's output as a number.</summary>
    public static double Figure(ProgramRun run) => double.Parse(run.Output[^1], CultureInfo.InvariantCulture);
}
