using Jetpack.Runtime.Input;

namespace Jetpack.Game.Weapons;

/// <summary>The runtime keys the weapons read: the front end presses them for its keys and gamepad buttons.</summary>
internal static class WeaponKeys
{
    public const Key Fire = Key.K;
    public const Key Reload = Key.R;
    public const Key Weapon1 = Key.Digit1;
    public const Key Weapon2 = Key.Digit2;
    public const Key Weapon3 = Key.Digit3;
}
