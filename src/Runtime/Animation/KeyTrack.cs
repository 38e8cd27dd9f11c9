using System.Numerics;

namespace Jetpack.Runtime.Animation;

/// <summary>
/// Values keyed at times (seconds), read with straight-line blending between neighbouring keys; before
/// the first key the first value holds, after the last the last. Vectors and colours both travel as
/// four numbers.
/// </summary>
internal sealed class KeyTrack
{
    private readonly List<float> times = [];
    private readonly List<Vector4> values = [];

    public float LastTime => times.Count == 0 ? 0f : times[^1];

    /// <summary>Adds a key, keeping keys in time order; a key at an existing time replaces it.</summary>
    public void Add(float time, Vector4 value)
    {
        var index = times.BinarySearch(time);
        if (index >= 0)
        {
            values[index] = value;
            return;
        }

        times.Insert(~index, time);
        values.Insert(~index, value);
    }

    public Vector4 Sample(float time)
    {
        var after = times.BinarySearch(time);
        if (after >= 0)
        {
            return values[after];
        }

        after = ~after;
        if (after == 0)
        {
            return values[0];
        }

        if (after == times.Count)
        {
            return values[^1];
        }

        var before = after - 1;
        var t = (time - times[before]) / (times[after] - times[before]);
        return Blend.Linear(values[before], values[after], t);
    }
}
