using System.Diagnostics;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// Runs the desktop program's build output (src/Desktop/bin/...) as its own process, as a player or a
/// script would, with its own temporary data folder, and collects its exit code and output.
/// </summary>
public sealed class ProgramRun
{
    // Generous: a slow machine under load still finishes; a hung program fails the test instead of the run.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private ProgramRun(int exitCode, string output, string error)
    {
        ExitCode = exitCode;
        Output = output;
        Error = error;
    }

    public int ExitCode { get; }

    public string Output { get; }

    public string Error { get; }

    public string[] OutputLines => Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public string[] ErrorLines => Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The program's main assembly, built beside this test assembly's configuration.</summary>
    public static string ProgramPath => BuildOutput(Path.Combine("src", "Desktop"), "Jetpack.Desktop.dll");

    /// <summary>The benchmark's bare window program, built beside this test assembly's configuration.</summary>
    public static string BareWindowPath => BuildOutput(Path.Combine("bench", "BareWindow"), "Jetpack.BareWindow.dll");

    /// <summary>Starts the program with <paramref name="arguments"/>; <paramref name="environment"/> values of null remove a variable.</summary>
    public static ProgramRun Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        StartAssembly(ProgramPath, arguments, environment);

    /// <summary>Starts the bare window program with <paramref name="arguments"/>.</summary>
    public static ProgramRun StartBareWindow(IEnumerable<string> arguments) => StartAssembly(BareWindowPath, arguments, null);

    private static string BuildOutput(string project, string assembly)
    {
        var here = AppContext.BaseDirectory;
        var configuration = new DirectoryInfo(here).Parent!.Name;
        var framework = new DirectoryInfo(here).Name;
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, project, "bin", configuration, framework, assembly);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException($"The build output of {project} was not found above {here}");
    }

    private static ProgramRun StartAssembly(string assembly, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(assembly);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {Limit.TotalSeconds} s: {string.Join(' ', arguments)}");
        }

        return new ProgramRun(process.ExitCode, output.Result, error.Result);
    }
}
