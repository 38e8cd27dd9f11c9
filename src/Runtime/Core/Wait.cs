namespace Jetpack.Runtime;

/// <summary>What a timed sequence yields: how many seconds of game time to wait before its next step.</summary>
public readonly record struct Wait(float Seconds)
{
    /// <summary>Resumes in the next frame's sequence phase.</summary>
    internal static Wait NextFrame => new(0f);

    public static Wait ForSeconds(float seconds) => new(seconds);
}
