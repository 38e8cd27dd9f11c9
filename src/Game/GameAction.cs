namespace Jetpack.Game;

/// <summary>
/// What the player can ask of the game. Keys, gamepad buttons and on-screen controls all come down to
/// these; the game reads nothing else. <see cref="ActionTable"/> gives each its default keys.
/// </summary>
public enum GameAction
{
    Left,
    Right,
    Jump,
    Fly,
    JetPack,
    Reload,
    Weapon1,
    Weapon2,
    Weapon3,
    NextWeapon,
    Fire,
    Pause,

    /// <summary>The "Action" button: use, talk, go on.</summary>
    Action,

    /// <summary>Menus: take the chosen entry.</summary>
    Confirm,

    /// <summary>Menus: leave the current screen.</summary>
    Back,

    /// <summary>Menus: the entry above; also the upper half of the Vertical axis.</summary>
    Up,

    /// <summary>Menus: the entry below; also the lower half of the Vertical axis.</summary>
    Down,

    /// <summary>Menus: the next entry in order, round to the first.</summary>
    Next,

    /// <summary>Menus: the previous entry in order, round to the last.</summary>
    Previous,
}
