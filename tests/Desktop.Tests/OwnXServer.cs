using System.Diagnostics;
using System.Globalization;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// An X server of the test's own (Xvfb with the arguments given) on a display number no other server
/// uses, stopped at the end of the test. Started directly rather than through xvfb-run, whose own
/// clean-up can change the exit code the test looks at.
/// </summary>
public sealed class OwnXServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process server;

    public OwnXServer(params string[] arguments)
    {
        var number = FreeDisplayNumber();
        Display = ":" + number.ToString(CultureInfo.InvariantCulture);
        var info = new ProcessStartInfo(Program!) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Display);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        server = Process.Start(info)!;
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = SocketOf(number);
        var clock = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || clock.Elapsed > StartLimit)
            {
                throw new InvalidOperationException($"Xvfb did not start on {Display}.");
            }

            Thread.Sleep(20);
        }
    }

    /// <summary>The Xvfb program on the PATH, or null.</summary>
    public static string? Program =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(static dir => Path.Combine(dir, "Xvfb"))
            .FirstOrDefault(File.Exists);

    /// <summary>The value for DISPLAY.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }

    private static string SocketOf(int number) => $"/tmp/.X11-unix/X{number}";

    // High numbers, away from xvfb-run's, which counts up from 99.
    private static int FreeDisplayNumber()
    {
        for (var number = 600 + Random.Shared.Next(200); ; number++)
        {
            if (!File.Exists(SocketOf(number)) && !File.Exists($"/tmp/.X{number}-lock"))
            {
                return number;
            }
        }
    }
}
