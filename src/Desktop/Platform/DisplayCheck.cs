namespace Jetpack.Desktop.Platform;

/// <summary>Whether a window can be opened at all, asked before the window library tries (and prints a lot).</summary>
internal static class DisplayCheck
{
    /// <summary>On Linux and the BSDs a window needs an X11 or Wayland display; elsewhere the desktop is assumed.</summary>
    public static bool HasDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
