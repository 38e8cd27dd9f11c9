using BenchmarkDotNet.Running;
using Jetpack.Bench.Goals;

namespace Jetpack.Bench;

/// <summary>
/// `goals` measures every performance goal side by side and prints the table; the first argument of a
/// child run names its work; anything else goes to BenchmarkDotNet's benchmark switcher.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["goals", ..])
        {
            return GoalReport.Run(args[1..]);
        }

        if (GoalReport.TryRunChild(args))
        {
            return 0;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
