using System.Runtime.InteropServices;

namespace Jetpack.Bench.Goals;

/// <summary>
/// A connection of the benchmark's own to the X server, held while window starts are timed. An X
/// server that loses its last client resets itself, and the next program's first connection waits
/// for that: on a display of its own, as under xvfb-run, every start would pay tens of milliseconds
/// that no start on a desktop (where other clients stay connected) pays. None without an X display.
/// </summary>
internal sealed partial class HeldDisplayConnection : IDisposable
{
    private nint connection;

    private HeldDisplayConnection(nint connection) => this.connection = connection;

    public static HeldDisplayConnection? Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        var connection = XOpenDisplay(0);
        return connection == 0 ? null : new HeldDisplayConnection(connection);
    }

    public void Dispose()
    {
        if (connection != 0)
        {
            _ = XCloseDisplay(connection);
            connection = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
