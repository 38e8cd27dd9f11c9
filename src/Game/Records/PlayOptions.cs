using Jetpack.Runtime;

namespace Jetpack.Game.Records;

/// <summary>
/// The player's choices about time for the whole run: the run timer on the HUD ("Timer", off by
/// default) and the ghost of the best run ("Ghost", on by default). The settings panel switches them;
/// the desktop keeps them in its settings file between runs.
/// </summary>
public sealed class PlayOptions
{
    public bool Timer { get; set; }

    public bool Ghost { get; set; } = true;

    /// <summary>The run's options, made with their defaults at the first call.</summary>
    public static PlayOptions Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Shared.Find<PlayOptions>() ?? runtime.Shared.Register(new PlayOptions());
    }
}
