using System.Numerics;

namespace Jetpack.Game.Levels;

/// <summary>
/// Turns Tiled's pixels (origin at the map's top-left, y down) into world units (origin at the
/// map's bottom-left, y up, 16 px to a unit).
/// </summary>
internal readonly struct MapSpace(int mapHeightTiles)
{
    public Vector2 ToWorld(Vector2 pixels) =>
        new(pixels.X / LevelUnits.PixelsPerUnit, mapHeightTiles - (pixels.Y / LevelUnits.PixelsPerUnit));

    /// <summary>A length or offset in pixels as world units, y turned up.</summary>
    public static Vector2 DeltaToWorld(Vector2 pixels) =>
        new(pixels.X / LevelUnits.PixelsPerUnit, -pixels.Y / LevelUnits.PixelsPerUnit);
}
