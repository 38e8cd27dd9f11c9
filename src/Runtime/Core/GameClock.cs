namespace Jetpack.Runtime;

/// <summary>Game time. It advances by the real elapsed time (at most 0.1 s a frame) times the time scale.</summary>
public sealed class GameClock
{
    /// <summary>Longest real time one frame may count, so a stall does not turn into a leap.</summary>
    internal const float MaxFrameSeconds = 0.1f;

    /// <summary>Length of one physics step, seconds of game time.</summary>
    public const float PhysicsStepSeconds = 0.02f;

    /// <summary>Seconds of game time since the runtime started; survives scene loads.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds of the current frame.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Real seconds of the current frame (capped), whatever the time scale.</summary>
    internal float UnscaledFrameTime { get; private set; }

    /// <summary>Multiplies real time into game time; 0 stops game time (pause). Global: survives scene loads.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Frames run since the runtime started.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(double realSeconds)
    {
        UnscaledFrameTime = (float)Math.Clamp(realSeconds, 0, MaxFrameSeconds);
        FrameTime = UnscaledFrameTime * TimeScale;
        Time += FrameTime;
        FrameCount++;
    }
}
