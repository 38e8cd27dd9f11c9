namespace Jetpack.Desktop.Tests;

/// <summary>A test that starts its own X server (Xvfb): skipped (not passed) where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (OwnXServer.Program is null)
        {
            Skip = "Xvfb is not installed (apt-get install xvfb).";
        }
    }
}
