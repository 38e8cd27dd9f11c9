using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// Moves its platform back and forth between <see cref="top"/> and <see cref="bottom"/> at an even
/// pace, turning at once at each end; the part of a frame's step past an end is dropped.
/// </summary>
public sealed class PlatformMove : Component
{
    public SceneObject? top;

    public SceneObject? bottom;

    /// <summary>Fractions of the whole way per second: one way takes 1 / speed seconds.</summary>
    public float speed;

    /// <summary>0 at <see cref="top"/>, 1 at <see cref="bottom"/>.</summary>
    private float current;

    /// <summary>+1 towards the bottom, -1 towards the top.</summary>
    private float dir;

    protected override void OnFirstFrame()
    {
        current = 0f;
        dir = 1f;
    }

    protected override void OnFrame()
    {
        current += dir * speed * Time.FrameTime;
        if (current > 1f)
        {
            current = 1f;
            dir = -1f;
        }
        else if (current < 0f)
        {
            current = 0f;
            dir = 1f;
        }

        if (top is not null && bottom is not null)
        {
            Owner.Position = Blend.Linear(top.Position, bottom.Position, current);
        }
    }
}
