namespace Jetpack.Game;

/// <summary>The names that components play through the sound catalogue (content/data/sounds.json).</summary>
public static class SoundNames
{
    public const string TakeCristall = "TakeCristall";
    public const string TakeWeapon = "TakeWeapon";
    public const string Step = "Step";
    public const string TakeJetPack = "TakeJetPack";
    public const string Death = "Death";
    public const string TakeDamage = "TakeDamage";
}
