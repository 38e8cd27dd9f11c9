namespace Jetpack.Desktop.Tests;

/// <summary>A table of cases that open a real window: skipped (not passed) when there is no X11 or Wayland display to open it on.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY are unset); run the tests under xvfb-run -a.";
        }
    }
}
