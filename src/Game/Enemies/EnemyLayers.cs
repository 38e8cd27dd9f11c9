using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The collision layers of enemies and their shots. Enemy bodies and the cannons' watch areas meet
/// everything but enemy shots and each other: a cannon ball never touches the cannon that fired it
/// nor wakes its watch area, and enemies crossing paths cost no contacts (nothing in the game acts
/// on them). Enemy shots (cannon balls, dragon fire) meet only the default layer, where the ground,
/// the player and the player's projectiles live; not each other, so a volley costs no contacts.
/// </summary>
public static class EnemyLayers
{
    public const int Enemy = 8;
    public const int EnemyShot = 9;

    public const string EnemyName = "Enemy";
    public const string EnemyShotName = "EnemyShot";

    public static void Install(PhysicsLayers layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        layers.SetName(Enemy, EnemyName);
        layers.SetName(EnemyShot, EnemyShotName);
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
        {
            layers.SetMeet(EnemyShot, layer, layer == PhysicsLayers.Default);
        }

        layers.SetMeet(Enemy, Enemy, false);
    }
}
