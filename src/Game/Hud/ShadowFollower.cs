using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>Keeps a line's dark copy saying what the line says.</summary>
public sealed class ShadowFollower : Component
{
    public UiText? text;

    public UiText? shadow;

    protected override void OnFrame()
    {
        if (text is not null && shadow is not null && !ReferenceEquals(shadow.Text, text.Text))
        {
            shadow.Text = text.Text;
        }
    }
}
