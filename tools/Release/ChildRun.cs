/*
 * Runs an external program and gathers its exit code and both output streams into an immutable
 * result. Start only reports how the program ended; callers chain Checked to turn a non-zero exit
 * code into a ToolFailureException.
 */
using System.Diagnostics;

namespace Jetpack.Tools.Release;

/// <summary>A program run to its end with its output collected, within a time limit.</summary>
public sealed class ChildRun
{
    private ChildRun(int exitCode, string output, string error)
    {
        ExitCode = exitCode;
        Output = output;
        Error = error;
    }

    public int ExitCode { get; }

    public string Output { get; }

    public string Error { get; }

    public static ChildRun Start(string program, IEnumerable<string> arguments, TimeSpan limit, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingDirectory ?? Directory.GetCurrentDirectory(),
        };
        // Passed one by one, so an argument with spaces stays a single argument without quoting by
        // hand.
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new ToolFailureException($"{program} could not be started.");
        // Both reads must begin before the wait: a child that fills a pipe nobody drains would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // Takes the child's own children down too, so none keeps running after the failure.
            process.Kill(entireProcessTree: true);
            throw new ToolFailureException($"{program} {string.Join(' ', start.ArgumentList)} did not end within {limit.TotalMinutes:F0} minutes.");
        }

        return new ChildRun(process.ExitCode, output.GetAwaiter().GetResult(), error.GetAwaiter().GetResult());
    }

    /// <summary>This run, or a failure naming <paramref name="what"/> with the end of its output when it did not exit 0.</summary>
    public ChildRun Checked(string what)
    {
        if (ExitCode != 0)
        {
            // Error text goes last, so it survives the cut to the final 4000 characters: 5000
            // characters start at 1000, while 100 start at 0.
            var said = (Output + Error).Trim();
            throw new ToolFailureException($"{what} failed (exit code {ExitCode}):\n{said[Math.Max(0, said.Length - 4000)..]}");
        }

        return this;
    }
}
