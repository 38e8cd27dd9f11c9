namespace Jetpack.Game.Levels;

/// <summary>
/// One custom property as Tiled saved it. <see cref="Value"/> is a string (string, file and colour
/// kinds; a colour is "#AARRGGBB" or empty), an int, a double, a bool, or for the object kind the
/// Tiled id of the referenced object as an int (0 for none).
/// </summary>
public sealed record TiledProperty(string Name, TiledPropertyType Type, object Value);
