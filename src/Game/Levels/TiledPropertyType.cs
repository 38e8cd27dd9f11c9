namespace Jetpack.Game.Levels;

/// <summary>The kinds of custom property a Tiled map can hold (Tiled's "class" kind is refused when read).</summary>
public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    File,
    Object,
}
