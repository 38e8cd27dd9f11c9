namespace Jetpack.Game.Levels;

/// <summary>A rectangle of whole tiles: column and row of its top-left tile (row 0 the top row), width and height in tiles.</summary>
public readonly record struct TileRect(int X, int Y, int Width, int Height);
