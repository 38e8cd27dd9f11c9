using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// Moves its platform along <see cref="waypoints"/>, one leg per 1 / <see cref="speed"/> seconds
/// whatever the leg's length: round and round with <see cref="cycle"/> (…, last, 0, 1, …), back and
/// forth without (0, 1, 2, 1, 0, …). On the frame of arrival the platform stands on the reached
/// waypoint; the next leg starts the frame after. A list too short for its mode (none at all, or one
/// waypoint to go back and forth between) leaves the platform standing on its first waypoint, if any.
/// </summary>
public sealed class WayPointPlatform : Component
{
    public List<SceneObject> waypoints = [];

    /// <summary>Legs per second.</summary>
    public float speed;

    /// <summary>Progress along the current leg, 0 to 1.</summary>
    public float current;

    /// <summary>The waypoint the current leg starts from.</summary>
    public int numberofwaypoint;

    /// <summary>The waypoint the current leg leads to.</summary>
    public int endwaypoint;

    /// <summary>True: loop through the list; false: back and forth.</summary>
    public bool cycle;

    /// <summary>+1 or -1: which way through the list when going back and forth.</summary>
    private int dir;

    protected override void OnFirstFrame()
    {
        // A waypoint property of 0 in the map (Tiled's "no object") leaves a gap; the platform goes by the rest.
        waypoints.RemoveAll(static waypoint => waypoint is null);
        current = 0f;
        dir = 1;
        numberofwaypoint = 0;
    }

    protected override void OnFrame() => MovePlatform();

    private void MovePlatform()
    {
        var count = waypoints.Count;
        if (count == 0)
        {
            return;
        }

        if (count == 1 && !cycle)
        {
            Owner.Position = waypoints[0].Position;
            return;
        }

        current += speed * Time.FrameTime;
        if (cycle)
        {
            StepAround(count);
        }
        else
        {
            StepBackAndForth(count);
        }

        Owner.Position = Blend.Linear(waypoints[numberofwaypoint].Position, waypoints[endwaypoint].Position, Math.Clamp(current, 0f, 1f));
    }

    private void StepAround(int count)
    {
        if (numberofwaypoint < count)
        {
            endwaypoint = numberofwaypoint + 1;
            if (current >= 1f)
            {
                current = 0f;
                numberofwaypoint++;
            }
        }

        if (numberofwaypoint == count - 1)
        {
            endwaypoint = 0;
        }

        if (numberofwaypoint > count - 1)
        {
            numberofwaypoint = 0;
            endwaypoint = 0;
        }
    }

    private void StepBackAndForth(int count)
    {
        endwaypoint = numberofwaypoint + dir;
        if (current >= 1f)
        {
            current = 0f;
            numberofwaypoint = endwaypoint;
        }

        if (numberofwaypoint == count - 1)
        {
            dir = -1;
        }

        if (numberofwaypoint == 0 && dir == -1)
        {
            dir = 1;
        }
    }
}
