using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Enemies;

/// <summary>
/// Where a walker (or the dragon) is on its way between two path ends, and which way it goes: it
/// runs from the left end to the right one and back, turning to face its way at each end.
/// </summary>
internal struct PathLeg
{
    /// <summary>Place on the path: 0 at the left end, 1 at the right one.</summary>
    private float current;

    /// <summary>+1 towards the right end, -1 towards the left one.</summary>
    private float dir;

    /// <summary>At the left end, heading right.</summary>
    public static PathLeg AtTheLeftEnd => new() { current = 0f, dir = 1f };

    /// <summary>
    /// Moves <paramref name="walker"/> by <paramref name="fractions"/> of the path; at an end it turns
    /// back and takes that end's rotation about y, in degrees.
    /// </summary>
    public void Step(SceneObject walker, SceneObject left, SceneObject right, float fractions, float turnAtRight, float turnAtLeft)
    {
        current += dir * fractions;
        if (current > 1f)
        {
            current = 1f;
            dir = -1f;
            walker.LocalRotation = new Vector3(0f, turnAtRight, 0f);
        }
        else if (current < 0f)
        {
            current = 0f;
            dir = 1f;
            walker.LocalRotation = new Vector3(0f, turnAtLeft, 0f);
        }

        walker.Position = Blend.Linear(left.Position, right.Position, current);
    }
}
