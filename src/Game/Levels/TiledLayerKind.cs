/*
 * Tells which content of a TiledLayer applies: Gids for Tiles, Objects for Objects.
 */
namespace Jetpack.Game.Levels;

public enum TiledLayerKind
{
    Tiles,
    Objects,
}
