using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// Keeps the weapon bar in step with the weapon in the hands, however it was chosen (keys, wheel or
/// the bar): the highlight sits behind that weapon's slot, and only that weapon's panel (its ammunition,
/// reload or fire button) shows.
/// </summary>
public sealed class WeaponBar : Component
{
    /// <summary>The holder's weapons, one per slot.</summary>
    public SceneObject[] weapons = [];

    /// <summary>One panel per slot, in the order of <see cref="weapons"/>.</summary>
    public SceneObject[] panels = [];

    /// <summary>Canvas x of each slot's centre, relative to the highlight's anchor.</summary>
    public float[] slotX = [];

    public RectLayout? highlight;

    private int shown = -1;

    protected override void OnFrame()
    {
        var inHands = WeaponInHands();
        if (inHands == shown)
        {
            return;
        }

        shown = inHands;
        for (var k = 0; k < panels.Length; k++)
        {
            panels[k].Switch(k == inHands);
        }

        if (highlight is not null)
        {
            highlight.Owner.Switch(inHands >= 0 && inHands < slotX.Length);
            if (inHands >= 0 && inHands < slotX.Length)
            {
                highlight.Offset = new Vector2(slotX[inHands], highlight.Offset.Y);
            }
        }
    }

    /// <summary>The slot whose weapon is switched on, or -1 when none is.</summary>
    private int WeaponInHands()
    {
        for (var k = 0; k < weapons.Length; k++)
        {
            if (weapons[k].IsSwitchedOn)
            {
                return k;
            }
        }

        return -1;
    }
}
