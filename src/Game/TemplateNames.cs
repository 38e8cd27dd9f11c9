namespace Jetpack.Game;

/// <summary>
/// The names of the object templates that components load from the resources at run time: the
/// effects register under these names and the components look them up by them, so the two cannot
/// drift apart.
/// </summary>
public static class TemplateNames
{
    /// <summary>An enemy's death burst.</summary>
    public const string Explosion = "Explosion";

    /// <summary>The pistol box's burst.</summary>
    public const string Explosion1 = "Explosion1";

    /// <summary>The blaster box's burst.</summary>
    public const string Explosion2 = "Explosion2";

    /// <summary>The ice boss's death burst.</summary>
    public const string Explosion5 = "Explosion5";

    /// <summary>The eye boss's death burst.</summary>
    public const string Explosion6 = "Explosion6";

    /// <summary>The slime boss's death burst.</summary>
    public const string Explosion7 = "Explosion7";

    /// <summary>The character's death burst.</summary>
    public const string DeadParticle = "DeadParticle";

    /// <summary>The dragon's fall, which ends the game.</summary>
    public const string HeatDragon = "heatDragon";

    public const string DeadIceBoss = "DeadICEBOSS";

    public const string DeadOneBoss = "DeadOneBOSS";

    public const string SlizBossDeadEffect = "SlizBossDeadEffect";

    /// <summary>The container of a level's respawn markers.</summary>
    public const string Spawns = "Spawns";

    /// <summary>One respawn marker.</summary>
    public const string Spawn = "spawn";
}
