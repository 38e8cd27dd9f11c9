using System.Runtime.InteropServices;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries. The library's X11
/// back end does not stop when the display is dead or has no OpenGL: it goes on into OpenGL calls and
/// the process dies without a word. So on Linux and the BSDs the X display is opened here first and
/// asked for its GLX (OpenGL) extension, and the OpenGL library must be there. Elsewhere the desktop
/// is assumed. The check's connection is held until the window has its own: an X server that loses
/// its last client resets itself, and the window's connection would wait for that (tens of
/// milliseconds of every start on a display of its own, as under xvfb-run).
/// </summary>
internal static unsafe class DisplayCheck
{
    // A display address on another machine that does not answer can hold a connect for minutes.
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// Null when a window can open, with the check's connection in <paramref name="held"/> (none
    /// where no X display is asked) to be let go once the window is open; otherwise why not, in one
    /// sentence without a full stop.
    /// </summary>
    public static string? FindProblem(out IDisposable? held)
    {
        held = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "it needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (--headless runs without a window)"
                : "it needs an X11 display and DISPLAY is not set; WAYLAND_DISPLAY alone is not enough (XWayland provides DISPLAY; --headless runs without a window)";
        }

        var probe = Task.Run(() => ProbeX11(display));
        if (!probe.Wait(AnswerLimit))
        {
            return $"no X server answers at DISPLAY={display} within {AnswerLimit.TotalSeconds:0} s";
        }

        var (problem, connection) = probe.Result;
        held = connection;
        return problem;
    }

    /// <summary>
    /// A busy or just-started X server can turn a connection away for a moment, so a refusal is tried
    /// again a few times over about a second before the display counts as dead.
    /// </summary>
    private static nint OpenWithRetries(delegate* unmanaged<byte*, nint> openDisplay)
    {
        const int Tries = 5;
        for (var attempt = 1; ; attempt++)
        {
            var connection = openDisplay(null);
            if (connection != 0 || attempt == Tries)
            {
                return connection;
            }

            Thread.Sleep(RetryPause);
        }
    }

    private static (string? Problem, HeldConnection? Connection) ProbeX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return ("the X11 library (libX11.so.6) is not installed", null);
        }

        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var connection = OpenWithRetries(openDisplay);
        if (connection == 0)
        {
            return ($"no X server answers at DISPLAY={display}", null);
        }

        var held = new HeldConnection(connection, closeDisplay);

        // Asked of the server itself, so no OpenGL library is loaded for a display about to be closed.
        int opcode, firstEvent, firstError;
        fixed (byte* glx = "GLX\0"u8)
        {
            if (queryExtension(connection, glx, &opcode, &firstEvent, &firstError) == 0)
            {
                held.Dispose();
                return ($"the X server at DISPLAY={display} has no OpenGL (its GLX extension is missing)", null);
            }
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            held.Dispose();
            return ("the OpenGL library (libGL.so.1) is not installed", null);
        }

        return (null, held);
    }

    /// <summary>An open connection to the X display, closed once when disposed.</summary>
    private sealed class HeldConnection(nint connection, delegate* unmanaged<nint, int> closeDisplay) : IDisposable
    {
        private nint open = connection;

        public void Dispose()
        {
            if (open != 0)
            {
                _ = closeDisplay(open);
                open = 0;
            }
        }
    }
}
