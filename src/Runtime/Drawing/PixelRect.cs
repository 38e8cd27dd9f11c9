namespace Jetpack.Runtime.Drawing;

/// <summary>A rectangle of a texture in pixels, origin at the picture's top-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
