using Jetpack.Runtime;

namespace Jetpack.Game.Scenes;

/// <summary>
/// A check level with every mechanism of the game on one floor ("--scene Mechanisms"), loaded from its
/// map like any level: doors, floor button and crate, portals, platforms, laser guns, mirror, emitter.
/// </summary>
public static class MechanismsScene
{
    public const string Name = "Mechanisms";
    public const string Map = "levels/mechanisms.tmj";

    public static void Build(Scene scene) => LevelScene.Build(scene, Map);
}
