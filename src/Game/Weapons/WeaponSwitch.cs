using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// On the weapon holder: shows the chosen child and hides the others, chooses with the wheel and the
/// keys 1, 2 and 3 (the next-weapon button is one notch of the wheel up), and picks up the weapons tagged "pistol" and "blaster". Child 0 is always there,
/// child 1 is the pistol (key 2 once picked up), child 2 the blaster (key 3 once picked up). The
/// wheel reaches one more child per pick-up, never past the last child.
/// </summary>
public sealed class WeaponSwitch : Component
{
    /// <summary>Index of the chosen child, in the holder's child order from 0.</summary>
    public int weaponSwitch;

    /// <summary>Lowered by one per pick-up; the wheel reaches indices 0 to child count minus this.</summary>
    public int weaponOpened = 3;

    public bool blasterUp;

    public bool pistolUp;

    protected override void OnFirstFrame() => SelectWeapon();

    protected override void OnFrame()
    {
        var previous = weaponSwitch;
        var wheel = Input.Axis(InputState.ScrollWheelAxis);
        if (wheel > 0f || Input.WasPressed(GameAction.NextWeapon))
        {
            weaponSwitch = weaponSwitch < WheelTop() ? weaponSwitch + 1 : 0;
        }

        if (wheel < 0f)
        {
            weaponSwitch = weaponSwitch <= 0 ? WheelTop() : weaponSwitch - 1;
        }

        if (Input.WasPressed(GameAction.Weapon1))
        {
            weaponSwitch = 0;
        }

        if (Input.WasPressed(GameAction.Weapon2) && pistolUp)
        {
            weaponSwitch = 1;
        }

        if (Input.WasPressed(GameAction.Weapon3) && blasterUp)
        {
            weaponSwitch = 2;
        }

        if (weaponSwitch != previous)
        {
            SelectWeapon();
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        var tag = other.Owner.Tag;
        if (tag == Tags.Blaster)
        {
            weaponOpened -= 1;
            blasterUp = true;
            Scene.Remove(other.Owner);
        }
        else if (tag == Tags.Pistol)
        {
            weaponOpened -= 1;
            pistolUp = true;
            Scene.Remove(other.Owner);
        }
    }

    /// <summary>The highest index the wheel reaches: one more per pick-up, kept within the children (a second pick-up of one weapon lowers the count again).</summary>
    private int WheelTop()
    {
        var children = Owner.Children.Count;
        return Math.Clamp(children - weaponOpened, 0, Math.Max(children - 1, 0));
    }

    private void SelectWeapon()
    {
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Switch(i == weaponSwitch);
        }
    }
}
