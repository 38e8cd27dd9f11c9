namespace Jetpack.Game.Levels;

/// <summary>The kinds of Tiled object the loader places (polygons, polylines and text are refused when read).</summary>
public enum TiledObjectShape
{
    Rectangle,
    Ellipse,
    Point,
    Tile,
}
