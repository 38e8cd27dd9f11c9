using System.Globalization;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The crystal target beside the count: "/N", N the crystals the level's exit needs, so the
/// counter reads "collected / needed". A level without an exit (the dragon's) shows the count alone.
/// </summary>
public sealed class CrystalTarget : Component
{
    public UiText? label;

    protected override void OnFirstFrame()
    {
        var exit = FindExit();
        if (exit is null || label is null)
        {
            Owner.Switch(false);
            return;
        }

        label.Text = string.Format(CultureInfo.InvariantCulture, "/{0}", exit.index);
    }

    private trig? FindExit()
    {
        foreach (var obj in Scene.Objects)
        {
            if (obj.Get<trig>() is { } exit)
            {
                return exit;
            }
        }

        return null;
    }
}
