namespace Jetpack.Game.Levels;

/// <summary>The sizes levels are made in: 16 x 16 px tiles, one tile to a world unit.</summary>
public static class LevelUnits
{
    public const int TilePixels = 16;

    public const float PixelsPerUnit = 16f;
}
