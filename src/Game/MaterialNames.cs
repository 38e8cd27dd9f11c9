namespace Jetpack.Game;

/// <summary>The names of the materials that components load from the resources at run time.</summary>
public static class MaterialNames
{
    /// <summary>The character's and the walkers' hit flash.</summary>
    public const string Blink = "Blink";

    /// <summary>The slimes' and the bosses' hit flash.</summary>
    public const string EnemyBlink = "EnemyBlink";
}
