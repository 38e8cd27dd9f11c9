namespace Jetpack.Game.Levels;

/// <summary>
/// How far from the map's top-left corner a position or size may reach, in Tiled's pixels: the map's
/// own size again beyond every edge (room for a kill zone below the ground or a trigger past the end),
/// and no further, so every number the world is built from is finite and near the level.
/// </summary>
internal readonly record struct MapReach(float X, float Y)
{
    public static MapReach Of(int widthTiles, int heightTiles) =>
        new(2f * widthTiles * LevelUnits.TilePixels, 2f * heightTiles * LevelUnits.TilePixels);

    /// <summary>The larger of the two, for offsets that may point either way.</summary>
    public float Either => Math.Max(X, Y);
}
