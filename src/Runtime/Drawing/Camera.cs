using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// An orthographic view of the world, centred on its object. Units: world units (16 px to a unit);
/// <see cref="HalfHeight"/> 11.25 shows 360 px of art from top to bottom, and the width follows the
/// screen's aspect ratio. The first live camera of the scene is its main camera: it alone writes the
/// view into the draw list. Screen points are pixels with the origin at the top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultHalfHeight = 11.25f;

    /// <summary>Width over height used when no screen size is known.</summary>
    public const float DefaultAspectRatio = 16f / 9f;

    /// <summary>Half the view's height, world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    public Color Background { get; set; } = Color.Black;

    /// <summary>
    /// The world area the view may show, or null for no limit. At the area's edges the view stops
    /// short of them instead of showing what lies beyond; an area narrower (or lower) than the view is
    /// centred in it.
    /// </summary>
    public WorldArea? Limits { get; set; }

    /// <summary>The middle of what the camera shows: its object's position, kept inside <see cref="Limits"/>.</summary>
    public Vector2 Centre
    {
        get
        {
            var at = new Vector2(Owner.Position.X, Owner.Position.Y);
            return Limits is { } limits ? limits.KeepViewInside(at, HalfSize) : at;
        }
    }

    /// <summary>Width over height of the screen the front end reports in <see cref="Jetpack.Runtime.Input.InputState.ScreenSize"/>.</summary>
    internal float AspectRatio
    {
        get
        {
            var screen = Input.ScreenSize;
            return screen.X > 0f && screen.Y > 0f ? screen.X / screen.Y : DefaultAspectRatio;
        }
    }

    /// <summary>Half the view's width and height, world units.</summary>
    public Vector2 HalfSize => new(HalfHeight * AspectRatio, HalfHeight);

    /// <summary>The scene's main camera: its first live one, in creation order; null when none.</summary>
    public static Camera? FindMain(Scene scene)
    {
        var cameras = scene.Lifecycle.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsLive)
            {
                return cameras[i];
            }
        }

        return null;
    }

    public Vector2 ScreenToWorld(Vector2 screenPixels, Vector2 screenSize)
    {
        var unitsPerPixel = 2f * HalfHeight / screenSize.Y;
        var fromMiddle = screenPixels - screenSize / 2f;
        return Centre + new Vector2(fromMiddle.X, -fromMiddle.Y) * unitsPerPixel;
    }

    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        var pixelsPerUnit = screenSize.Y / (2f * HalfHeight);
        var fromCentre = (world - Centre) * pixelsPerUnit;
        return screenSize / 2f + new Vector2(fromCentre.X, -fromCentre.Y);
    }
}
