using Jetpack.Runtime;

namespace Jetpack.Game.Flow;

/// <summary>Button targets that open and close one panel of a menu (the main menu's sound panel).</summary>
public sealed class PanelSwitch : Component
{
    public SceneObject? panel;

    public void Open() => panel?.Switch(true);

    public void Close() => panel?.Switch(false);
}
