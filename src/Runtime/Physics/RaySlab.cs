namespace Jetpack.Runtime.Physics;

/// <summary>
/// The part of a ray inside a box, narrowed one box axis (slab) at a time in the box's own frame;
/// shared by the 2D shapes and the 3D beam boxes. Distances are along the ray's unit direction.
/// </summary>
internal struct RaySlab
{
    public RaySlab()
    {
    }

    /// <summary>Where the ray enters the box so far.</summary>
    public float Enter { get; private set; } = float.MinValue;

    /// <summary>Where the ray leaves the box so far.</summary>
    public float Leave { get; private set; } = float.MaxValue;

    /// <summary>The number of the axis whose near face is the entry point; -1 before any.</summary>
    public int EntryAxis { get; private set; } = -1;

    /// <summary>The side of <see cref="EntryAxis"/> the ray enters by: +1 or -1.</summary>
    public float EntrySide { get; private set; }

    /// <summary>
    /// Narrows the span to the slab |x| ≤ <paramref name="half"/> of axis number <paramref name="axis"/>
    /// (<paramref name="o"/> and <paramref name="d"/> are the ray's origin and direction along it).
    /// False when the ray runs parallel to the slab outside it.
    /// </summary>
    public bool Clip(int axis, float o, float d, float half)
    {
        if (MathF.Abs(d) < 1e-12f)
        {
            return MathF.Abs(o) <= half;
        }

        var near = (-MathF.Sign(d) * half - o) / d;
        var far = (MathF.Sign(d) * half - o) / d;
        if (near > Enter)
        {
            Enter = near;
            EntryAxis = axis;
            EntrySide = -MathF.Sign(d);
        }

        Leave = MathF.Min(Leave, far);
        return true;
    }

    /// <summary>True when the span is not empty and its entry lies between <paramref name="nearest"/> and <paramref name="farthest"/>.</summary>
    public readonly bool EntersWithin(float nearest, float farthest) => Enter >= nearest && Enter <= Leave && Enter <= farthest;
}
