using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>Shows its image (a padlock) over a level button exactly while that button is not usable.</summary>
public sealed class LockBadge : Component
{
    public UiButton? button;

    protected override void OnFrame()
    {
        if (Get<UiImage>() is { } image && button is not null)
        {
            image.Visible = !button.Usable;
        }
    }
}
