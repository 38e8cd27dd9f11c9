namespace Jetpack.Game.Levels;

/// <summary>The look of a level's world, from the map property "setting".</summary>
public enum LevelSetting
{
    Grass,
    Ice,
    Volcano,
}
