using Jetpack.Runtime;

namespace Jetpack.Game.Weapons;

/// <summary>Opens and closes the inventory panel with its two buttons: one shows while the other hides.</summary>
public sealed class InvntoryFalse : Component
{
    public SceneObject? ButtonTrue;

    public SceneObject? ButtonFalse;

    public SceneObject? Inventory;

    public void True() => Show(true);

    public void False() => Show(false);

    private void Show(bool open)
    {
        Inventory?.Switch(open);
        ButtonTrue?.Switch(!open);
        ButtonFalse?.Switch(open);
    }
}
