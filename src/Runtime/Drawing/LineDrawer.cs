using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// Draws a connected line through <see cref="Points"/>, one draw item per segment. Units: world units
/// (16 px to a unit) for the points and the width. Local points follow the object's world matrix;
/// world points are drawn where they are. Switching the component off hides the line.
/// </summary>
public sealed class LineDrawer : Component, IDrawable
{
    public List<Vector2> Points { get; set; } = [];

    /// <summary>True: the points are world positions; false: they are relative to the object.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>World units.</summary>
    public float Width { get; set; } = 1f / WorldUnits.PixelsPerUnit;

    public Color Color { get; set; } = Color.White;

    public int DrawOrder { get; set; }

    public void AddTo(DrawList list)
    {
        if (Points.Count < 2)
        {
            return;
        }

        var world = Owner.WorldMatrix;
        var start = ToWorld(Points[0], world);
        for (var i = 1; i < Points.Count; i++)
        {
            var end = ToWorld(Points[i], world);
            if (list.MayShowLine(start, end, Width))
            {
                list.AddSeen(DrawItem.WorldLine(start, end, Width, Color, DrawOrder));
            }

            start = end;
        }
    }

    private Vector2 ToWorld(Vector2 point, in Matrix4x4 world) => WorldSpace ? point : Vector2.Transform(point, world);
}
