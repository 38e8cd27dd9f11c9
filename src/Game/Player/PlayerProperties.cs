namespace Jetpack.Game.Player;

/// <summary>
/// The one shared record of the player character's tuning values and run-time state. Made once at
/// start (defaults below, overlaid by content/data/player.json) and alive until the end, so what a
/// level writes is still there when the next scene loads. Readers poll the fields each frame.
/// </summary>
public sealed class PlayerProperties
{
    /// <summary>Run speed, world units per second.</summary>
    public float speed;

    /// <summary>Size of the upward impulse of a jump.</summary>
    public float jumpSpeed;

    /// <summary>Size of the continuous upward force while flying.</summary>
    public float flySpeed;

    /// <summary>Health at level start; also sizes the heart row.</summary>
    public int maxHealth;

    /// <summary>Current health; zero or less means dead. Never clamped.</summary>
    public int heath;

    public bool isGround;
    public bool isFlying;

    /// <summary>Jet mode is on and fuel is left.</summary>
    public bool isCanFly;

    /// <summary>Jet-pack fuel is left.</summary>
    public bool isHaveFeel;

    public bool isAlive = true;

    /// <summary>Moved horizontally this frame (drives the walk animation).</summary>
    public bool isMoving;

    public bool isStop;
    public bool isTakeDamage;
    public bool isStepInLadder;

    /// <summary>A jump impulse was given since the last landing.</summary>
    public bool isJump;

    /// <summary>Facing: 1 right, -1 left; 0 until the controller exists.</summary>
    public int dir;

    /// <summary>Fuel granted at level start.</summary>
    public int jetvalue = 10;

    /// <summary>A revive granted by the continue offer waits to be applied.</summary>
    public bool adsHelath;

    /// <summary>The character died and the game-over menu is showing.</summary>
    public bool GameOver;

    /// <summary>The level exit was reached and the level-complete menu is showing.</summary>
    public bool LevelCoplete;
}
