namespace Jetpack.Runtime.Physics;

/// <summary>The slab step of a ray against a box, shared by the 2D shapes and the 3D beam boxes.</summary>
internal static class RaySlab
{
    /// <summary>
    /// Narrows the ray's [<paramref name="enter"/>, <paramref name="leave"/>] span to the slab |x| ≤ <paramref name="half"/>
    /// of one box axis (<paramref name="o"/> and <paramref name="d"/> are the ray's origin and direction along it).
    /// False when the ray runs parallel to the slab outside it. <paramref name="side"/> is the side of the axis the
    /// ray enters by (±1) when this slab's near face became the entry point, else 0.
    /// </summary>
    public static bool Clip(float o, float d, float half, ref float enter, ref float leave, out float side)
    {
        side = 0f;
        if (MathF.Abs(d) < 1e-12f)
        {
            return MathF.Abs(o) <= half;
        }

        var near = (-MathF.Sign(d) * half - o) / d;
        var far = (MathF.Sign(d) * half - o) / d;
        if (near > enter)
        {
            enter = near;
            side = -MathF.Sign(d);
        }

        leave = MathF.Min(leave, far);
        return true;
    }
}
