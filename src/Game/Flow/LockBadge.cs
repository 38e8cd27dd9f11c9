using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// Shows its image (a padlock) over a level button exactly while that button is not usable, and the
/// level's number only while it is (the big digit would peek out around the padlock).
/// </summary>
public sealed class LockBadge : Component
{
    public UiButton? button;

    /// <summary>The card's level number, hidden while the padlock shows.</summary>
    public UiText? number;

    protected override void OnFrame()
    {
        if (button is null)
        {
            return;
        }

        if (Get<UiImage>() is { } image)
        {
            image.Visible = !button.Usable;
        }

        if (number is not null)
        {
            number.Enabled = button.Usable;
        }
    }
}
