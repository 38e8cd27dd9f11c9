using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>How a level looks and sounds: its setting (grass, ice, volcano), sky colour and music.</summary>
public sealed record LevelLook(string Setting, Color Sky, string Music)
{
    public static readonly LevelLook Grass = new("grass", new Color(120, 190, 235), "MusicGrass");
    public static readonly LevelLook Ice = new("ice", new Color(60, 90, 140), "MusicIce");
    public static readonly LevelLook Volcano = new("volcano", new Color(70, 30, 35), "MusicVolcano");

    public static LevelLook For(Levels.LevelSetting setting) => setting switch
    {
        Levels.LevelSetting.Ice => Ice,
        Levels.LevelSetting.Volcano => Volcano,
        _ => Grass,
    };
}
