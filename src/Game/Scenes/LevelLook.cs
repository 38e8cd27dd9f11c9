using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>
/// How a level looks and sounds: its setting (the name of its sky layers, bg_SETTING_far and _near),
/// the sky colour behind them, the sun or moon that hangs in that sky (a frame of the sky_bodies
/// sheet; none under a cave's roof or a sky of smoke) and the music.
/// </summary>
public sealed record LevelLook(string Setting, Color Sky, string? SkyBody, string Music)
{
    /// <summary>How far down the view the sky body hangs, in view heights from the top: the setting sun sits low.</summary>
    public float SkyBodyDrop { get; init; } = 0.22f;

    public static readonly LevelLook Grass = new("grass", new Color(120, 190, 235), "sun", "MusicGrass");
    public static readonly LevelLook Dusk = new("dusk", new Color(92, 54, 149), "sun_low", "MusicGrass") { SkyBodyDrop = 0.42f };
    public static readonly LevelLook Glacier = new("glacier", new Color(121, 195, 238), "sun_pale", "MusicIce");
    public static readonly LevelLook Ice = new("ice", new Color(60, 90, 140), null, "MusicIce");
    public static readonly LevelLook Volcano = new("volcano", new Color(70, 30, 35), null, "MusicVolcano");
    public static readonly LevelLook Summit = new("summit", new Color(27, 21, 38), "moon", "MusicBoss");

    /// <summary>The sheet of the suns and the moon, one still each.</summary>
    public const string SkyBodySheet = "sky_bodies";

    public static LevelLook For(Levels.LevelSetting setting) => setting switch
    {
        Levels.LevelSetting.Dusk => Dusk,
        Levels.LevelSetting.Glacier => Glacier,
        Levels.LevelSetting.Ice => Ice,
        Levels.LevelSetting.Volcano => Volcano,
        Levels.LevelSetting.Summit => Summit,
        _ => Grass,
    };
}
