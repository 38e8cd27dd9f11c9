using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// Moves its platform left and right in world x between the x of <see cref="Left"/> and of
/// <see cref="Right"/>. At the right bound it turns and stands still for that frame; at the left bound
/// it turns and goes on. A platform heading left turns at the left bound whatever it started with,
/// and a mirrored platform still moves the way <see cref="dir"/> says, so none runs away.
/// </summary>
public sealed class PlatformMoveLeftRight : Component
{
    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>+1 moves right, -1 moves left; the scene data gives the starting value.</summary>
    public float dir = -1f;

    public SceneObject? Left;

    public SceneObject? Right;

    /// <summary>True from a turn at the right bound until the next turn at the left bound.</summary>
    private bool movingup;

    protected override void OnFirstFrame() => movingup = false;

    protected override void OnFrame()
    {
        if (Left is null || Right is null)
        {
            return;
        }

        var x = Owner.Position.X;
        if (x <= Left.Position.X && (movingup || dir < 0f))
        {
            dir = 1f;
            movingup = false;
        }

        if (x >= Right.Position.X && !movingup)
        {
            dir = -1f;
            movingup = true;
            return;
        }

        Owner.Position += new Vector3(speed * Time.FrameTime * dir, 0f, 0f);
    }
}
