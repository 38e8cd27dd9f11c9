using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A ribbon left behind by a moving object: each point lives <see cref="Lifetime"/> seconds of game
/// time and fades out as it ages. Units: world units (16 px to a unit) for the width. A point is left
/// each frame the object has moved at least one pixel; at most <see cref="MaxPoints"/> are kept.
/// </summary>
public sealed class Trail : Component, IDrawable
{
    internal const int MaxPoints = 128;

    private const float MinStep = 1f / WorldUnits.PixelsPerUnit;

    /// <summary>Seconds a point lives.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>World units.</summary>
    public float Width { get; set; } = 0.25f;

    public Color Color { get; set; } = Color.White;

    /// <summary>False stops leaving points; the ones left fade out as usual.</summary>
    public bool Emitting { get; set; } = true;

    public int DrawOrder { get; set; }

    [NotCopied]
    private TrailPoints? points;

    /// <summary>Points currently drawn, oldest first.</summary>
    internal int PointCount => points?.Count ?? 0;

    public void AddTo(DrawList list)
    {
        if (points is null || points.Count == 0 || Lifetime <= 0f)
        {
            return;
        }

        var now = Time.Time;
        for (var i = 1; i < points.Count; i++)
        {
            AddSegment(list, points.Position(i - 1), points.Position(i), now - points.Time(i - 1));
        }

        if (Emitting)
        {
            AddSegment(list, points.Newest, Here, now - points.Time(points.Count - 1));
        }
    }

    protected override void OnCreated() => points = new TrailPoints(MaxPoints);

    protected override void OnFrame()
    {
        var trail = points!;
        trail.DropOlderThan(Time.Time - Lifetime);
        if (Emitting && (trail.Count == 0 || Vector2.Distance(trail.Newest, Here) >= MinStep))
        {
            trail.Add(Here, Time.Time);
        }
    }

    private Vector2 Here => new(Owner.Position.X, Owner.Position.Y);

    private void AddSegment(DrawList list, Vector2 from, Vector2 to, double age)
    {
        var left = 1f - (float)(age / Lifetime);
        list.Add(DrawItem.WorldLine(from, to, Width, Color.WithAlpha(Math.Clamp(left, 0f, 1f) * Color.A / 255f), DrawOrder));
    }
}
