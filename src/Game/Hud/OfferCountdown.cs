using System.Globalization;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>Writes the whole seconds left of the continue offer's countdown into its label ("8" down to "1").</summary>
public sealed class OfferCountdown : Component
{
    public GameCompleteOverMenu? Menu { get; set; }

    private UiText? label;

    protected override void OnCreated() => label = Get<UiText>();

    protected override void OnFrame()
    {
        if (Menu is null || label is null)
        {
            return;
        }

        var secondsLeft = (1f - Menu.speedTime) / GameCompleteOverMenu.CountdownPerSecond;
        label.Text = Math.Max(1, (int)MathF.Ceiling(secondsLeft - 0.001f)).ToString(CultureInfo.InvariantCulture);
    }
}
