namespace Jetpack.Desktop.Tests;

/// <summary>A test that starts its own X server with xvfb-run: skipped (not passed) where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var paths = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (!paths.Any(static dir => File.Exists(Path.Combine(dir, "xvfb-run"))))
        {
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth).";
        }
    }
}
