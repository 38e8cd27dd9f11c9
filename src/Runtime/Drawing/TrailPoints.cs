using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// The points a trail has left, oldest first, in a fixed ring: when it is full the oldest point gives
/// way, so a trail never allocates after it is made.
/// </summary>
internal sealed class TrailPoints(int capacity)
{
    private readonly Vector2[] positions = new Vector2[capacity];
    private readonly double[] times = new double[capacity];
    private int oldest;

    public int Count { get; private set; }

    public Vector2 Position(int index) => positions[(oldest + index) % positions.Length];

    /// <summary>Game time, seconds, at which the point was left.</summary>
    public double Time(int index) => times[(oldest + index) % times.Length];

    public Vector2 Newest => Position(Count - 1);

    public void Add(Vector2 position, double time)
    {
        if (Count == positions.Length)
        {
            DropOldest();
        }

        var slot = (oldest + Count) % positions.Length;
        positions[slot] = position;
        times[slot] = time;
        Count++;
    }

    /// <summary>Drops points left before <paramref name="time"/>.</summary>
    public void DropOlderThan(double time)
    {
        while (Count > 0 && times[oldest] < time)
        {
            DropOldest();
        }
    }

    private void DropOldest()
    {
        oldest = (oldest + 1) % positions.Length;
        Count--;
    }
}
