using Jetpack.Runtime;

namespace Jetpack.Game.Hud;

/// <summary>Button targets that go from one page of a panel to another and back (the settings to the Controls page).</summary>
public sealed class PageFlip : Component
{
    public SceneObject? from;
    public SceneObject? to;

    public void Open()
    {
        from?.Switch(false);
        to?.Switch(true);
    }

    public void Back()
    {
        to?.Switch(false);
        from?.Switch(true);
    }

    /// <summary>The panel opens on its first page, whichever it was left on.</summary>
    protected override void OnEnabled() => Back();

    /// <summary>True while the second page shows.</summary>
    public bool IsOpen => to?.IsSwitchedOn == true;
}
