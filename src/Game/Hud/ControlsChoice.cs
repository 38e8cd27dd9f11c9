using Jetpack.Runtime;

namespace Jetpack.Game.Hud;

/// <summary>Whether the player changed a binding on the Controls page in this run: then the desktop keeps the bindings in its settings file.</summary>
public sealed class ControlsChoice
{
    public bool Changed { get; set; }

    /// <summary>The choice of the run <paramref name="runtime"/> plays.</summary>
    public static ControlsChoice Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<ControlsChoice>();
}
