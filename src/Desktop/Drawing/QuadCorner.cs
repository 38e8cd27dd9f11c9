using System.Numerics;

namespace Jetpack.Desktop.Drawing;

/// <summary>A corner of a textured quad: where it reads the texture (0..1 across it) and the pixel it lands on.</summary>
internal readonly record struct QuadCorner(Vector2 Texel, Vector2 Pixel);
