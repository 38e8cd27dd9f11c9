using System.Diagnostics;

namespace Jetpack.Bench.Goals;

/// <summary>
/// One run of a program to its end: its exit code, its standard output's lines, the time from its
/// start to each line's arrival, and the wall time from start to exit.
/// </summary>
internal sealed record ProgramRun(int ExitCode, IReadOnlyList<string> Output, IReadOnlyList<TimeSpan> Arrivals, string Errors, TimeSpan Elapsed)
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static ProgramRun Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var output = new List<string>();
        var arrivals = new List<TimeSpan>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            output.Add(line);
            arrivals.Add(clock.Elapsed);
        }

        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} ran longer than {Limit}.");
        }

        clock.Stop();
        return new ProgramRun(process.ExitCode, output, arrivals, errors.Result, clock.Elapsed);
    }

    /// <summary>Seconds from the start to the arrival of the first line that is <paramref name="line"/>.</summary>
    public double SecondsTo(string line)
    {
        var index = Output.ToList().IndexOf(line);
        return index >= 0 ? Arrivals[index].TotalSeconds : throw new InvalidOperationException($"The program never printed \"{line}\".");
    }

    /// <summary>Throws with the program's own words when it did not end well.</summary>
    public ProgramRun Checked(string what)
    {
        if (ExitCode != 0)
        {
            throw new InvalidOperationException($"{what} exited with {ExitCode}: {Errors.Trim()} {string.Join(Environment.NewLine, Output.TakeLast(20))}");
        }

        return this;
    }
}
