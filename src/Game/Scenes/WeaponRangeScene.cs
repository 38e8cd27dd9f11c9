using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// A check scene for the weapons: the character on flat ground with both weapon boxes at its feet, a
/// clip ahead and two walkers to shoot, built from its own small map as every level is.
/// </summary>
public static class WeaponRangeScene
{
    public const string Name = "WeaponRange";

    public const string Map = "levels/weapon-range.tmj";

    public static void Build(Scene scene) => LevelScene.Build(scene, Map);
}
