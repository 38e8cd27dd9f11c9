namespace Jetpack.Tools.Release;

/// <summary>
/// dotnet run -c Release --project tools/Release -- [linux-x64] [win-x64]
///     the release archives, in artifacts/release/ (both without a name)
/// dotnet run -c Release --project tools/Release -- check-replays
///     every committed replay in the Linux package and in the JIT build: the same report and state hash
/// dotnet run -c Release --project tools/Release -- start-times [runs]
///     start to the first window frame, native package, JIT build and a bare raylib window, in turn (needs a display)
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var repository = Repository.Find();
            return args switch
            {
                ["check-replays"] => ReplayCheck.Run(repository, Console.Out),
                ["start-times"] => StartTimes.Run(repository, StartTimes.DefaultRuns, Console.Out),
                ["start-times", var runs] when int.TryParse(runs, out var count) && count > 0 => StartTimes.Run(repository, count, Console.Out),
                _ when Targets(args) is { } targets => Packager.Build(repository, targets, Console.Out),
                _ => Usage(),
            };
        }
        catch (ToolFailureException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static IReadOnlyList<Target>? Targets(string[] args)
    {
        if (args.Length == 0)
        {
            return Target.All;
        }

        var chosen = args.Select(Target.Named).OfType<Target>().ToList();
        return chosen.Count == args.Length ? chosen : null;
    }

    private static int Usage()
    {
        Console.Error.WriteLine($"usage: Release [{string.Join("] [", Target.All.Select(t => t.Runtime))}] | check-replays | start-times [runs]");
        return 2;
    }
}
