using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// The part of the world the camera shows this frame, in world units (y up), and the colour behind
/// it. The camera fixes the height; the width follows the window's aspect ratio, as the camera's own
/// screen-to-world conversion assumes. The world is drawn at 16 pixels a unit into a picture of
/// <see cref="PixelSize"/> (640 x 360 for the default camera in a 16:9 window).
/// </summary>
internal readonly record struct WorldView(Vector2 Centre, Vector2 PixelSize, Color Background)
{
    public const float PixelsPerUnit = WorldUnits.PixelsPerUnit;

    /// <summary>The view's size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    public static WorldView Of(DrawList list, Vector2 window)
    {
        var aspect = window.X > 0f && window.Y > 0f ? window.X / window.Y : Camera.DefaultAspectRatio;
        var height = MathF.Max(1f, MathF.Round(2f * list.CameraHalfHeight * PixelsPerUnit));
        var width = MathF.Max(1f, MathF.Round(height * aspect));
        return new WorldView(list.CameraCentre, new Vector2(width, height), list.Background);
    }

    /// <summary>World point to a pixel of the view's picture (origin top-left, y down).</summary>
    public Vector2 ToPixels(Vector2 world) =>
        new((world.X - (Centre.X - (Size.X / 2f))) * PixelsPerUnit, ((Centre.Y + (Size.Y / 2f)) - world.Y) * PixelsPerUnit);
}
