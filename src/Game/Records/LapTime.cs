using System.Globalization;

namespace Jetpack.Game.Records;

/// <summary>Level times are counted in game frames, sixty to a second; shown as m:ss.cc.</summary>
public static class LapTime
{
    public const int FramesPerSecond = 60;

    /// <summary>"1:02.50" for 3,750 frames; hundredths are cut, never rounded up.</summary>
    public static string Format(long frames)
    {
        var hundredths = Math.Max(frames, 0) * 100 / FramesPerSecond;
        var minutes = hundredths / 6000;
        var seconds = hundredths / 100 % 60;
        var rest = hundredths % 100;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds:00}.{rest:00}");
    }
}
