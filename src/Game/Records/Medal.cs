namespace Jetpack.Game.Records;

/// <summary>What a level time earns against the level's par times.</summary>
public enum Medal
{
    None,
    Bronze,
    Silver,
    Gold,
}
