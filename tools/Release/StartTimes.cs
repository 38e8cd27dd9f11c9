/*
 * Measures how long the game and a bare window take to show a first frame, and prints a table of
 * the times. Run prepares all four programs before timing any of them, then lets the game create
 * its data folder in one untimed run. SecondsToFirstFrame starts a program as a child process and
 * takes the time when the expected line arrives on its standard output. A timed run that shows no
 * frame or exits with an error throws ToolFailureException, so no table is printed from incomplete
 * results.
 */
using System.Diagnostics;
using System.Globalization;

namespace Jetpack.Tools.Release;

/// <summary>
/// Start to the first window frame: from starting the program to its line "bench: first frame
/// shown", for the Linux package's native program, the JIT build, and a bare raylib window (the
/// benchmarks' bare window program) built both ways, taken in turn run after run so that a change
/// in the machine's load falls on all of them. The game's data folder is the one a first run made.
/// </summary>
public static class StartTimes
{
    public const int DefaultRuns = 9;

    private const string Shown = "bench: first frame shown";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static int Run(Repository repository, int runs, TextWriter output)
    {
        // Checked first, so that a missing display fails at once and not after the publishes.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new ToolFailureException("start-times opens windows: it needs DISPLAY (xvfb-run -a -s \"-screen 0 1280x720x24\" ...).");
        }

        var data = Directory.CreateDirectory(Path.Combine(repository.Scratch, "start-times", "data")).FullName;
        string[] game = ["--frames", "1", "--bench", "--mute", "--data-dir", data];
        // The order counts: the first run below picks the native game by index 2, and seconds uses
        // the same indexes.
        var programs = new (string Name, string Path, string[] Arguments)[]
        {
            ("bare raylib window, native", BareWindow(repository, native: true, output), []),
            ("bare raylib window, JIT", BareWindow(repository, native: false, output), []),
            ("the game, native package", NativePackage.Unpack(repository, "start-times/package"), game),
            ("the game, JIT build", JitBuild.Build(repository, output), game),
        };
        ChildRun.Start(programs[2].Path, ["--headless", "--frames", "1", "--data-dir", data], Limit).Checked("the game's first run");

        var seconds = programs.Select(_ => new List<double>()).ToArray();
        for (var run = 0; run < runs; run++)
        {
            for (var i = 0; i < programs.Length; i++)
            {
                seconds[i].Add(SecondsToFirstFrame(programs[i].Path, programs[i].Arguments));
            }
        }

        output.WriteLine($"start to the first window frame, {runs} runs each in turn (seconds):");
        for (var i = 0; i < programs.Length; i++)
        {
            // The median is the element at Count / 2: the fifth of 9 runs, and for 4 runs the
            // third, not a mean of the middle two. It needs at least one run, which Program
            // ensures. The runs printed at the end of the line stay in the order they were taken.
            var sorted = seconds[i].Order().ToList();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {programs[i].Name,-28} median {sorted[sorted.Count / 2]:F3}  min {sorted[0]:F3}  max {sorted[^1]:F3}  runs {string.Join(' ', seconds[i].Select(s => s.ToString("F3", CultureInfo.InvariantCulture)))}"));
        }

        return 0;
    }

    private static double SecondsToFirstFrame(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Started before the process, so that creating it counts too.
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new ToolFailureException($"{program} could not be started.");
        // Read in the background: a child that filled the error pipe would otherwise block while
        // this thread waits on its output.
        var error = process.StandardError.ReadToEndAsync();
        double? shown = null;
        // Reads on after the match until the output closes, so the child can finish writing; only
        // the first match sets the time.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (shown is null && line.StartsWith(Shown, StringComparison.Ordinal))
            {
                shown = clock.Elapsed.TotalSeconds;
            }
        }

        // The order matters: ExitCode throws while the process is still running, and the message
        // below shows -1 for that case.
        if (!process.WaitForExit(Limit) || process.ExitCode != 0 || shown is null)
        {
            throw new ToolFailureException($"{program} showed no first frame (exit code {(process.HasExited ? process.ExitCode : -1)}): {error.GetAwaiter().GetResult()}");
        }

        return shown.Value;
    }

    /// <summary>The benchmarks' bare window program, published as Native AOT or as a framework-dependent JIT build.</summary>
    private static string BareWindow(Repository repository, bool native, TextWriter progress)
    {
        var kind = native ? "native" : "jit";
        var folder = Path.Combine(repository.Scratch, "start-times", "bare-" + kind);
        progress.WriteLine($"publishing the bare window ({kind}) ...");
        // With ReadyToRun off, the program's own code is compiled at start, which is the cost the
        // JIT row is meant to show.
        string[] how = native ? ["-p:PublishAot=true"] : ["--self-contained", "false", "-p:PublishReadyToRun=false"];
        ChildRun.Start("dotnet", [
            "publish", Path.Combine(repository.Root, "bench", "BareWindow", "BareWindow.csproj"), "-c", "Release", "-r", Target.Linux.Runtime,
            "-o", folder, "--artifacts-path", Path.Combine(repository.Scratch, "build", "bare-" + kind), "-v", "quiet", "--nologo", .. how,
        ], TimeSpan.FromMinutes(10)).Checked($"dotnet publish of the bare window ({kind})");
        return Path.Combine(folder, "Jetpack.BareWindow");
    }
}
