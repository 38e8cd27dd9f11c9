using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Player;

/// <summary>
/// Follows the character smoothly, a fixed offset above it and ahead of it in the direction it last
/// moved. The side changes only when the nearest whole number to the character's x changes, so
/// standing still or shuffling less than a unit keeps the camera where it leads.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Fraction of the remaining distance covered per second.</summary>
    public float dumping = 1.5f;

    /// <summary>x ahead in the heading direction, y above, world units.</summary>
    public Vector2 offset = new(2f, 1f);

    public bool isLeft;

    public SceneObject? player;

    private int lastX;

    protected override void OnFirstFrame()
    {
        offset = new Vector2(MathF.Abs(offset.X), offset.Y);
        FindPlayer(isLeft);
    }

    public void FindPlayer(bool playerIsLeft)
    {
        player = Scene.FindByTag(Tags.Player);
        if (player is null)
        {
            return;
        }

        var at = player.Position;
        lastX = NearestInteger(at.X);
        var z = Owner.Position.Z;
        Owner.Position = playerIsLeft
            ? new Vector3(at.X - offset.X, at.Y - offset.Y, z)
            : new Vector3(at.X + offset.X, at.Y + offset.Y, z);
    }

    protected override void OnFrame()
    {
        if (player is null || !player.Exists)
        {
            return;
        }

        var at = player.Position;
        var rounded = NearestInteger(at.X);
        if (rounded > lastX)
        {
            isLeft = false;
        }
        else if (rounded < lastX)
        {
            isLeft = true;
        }

        lastX = rounded;
        var current = Owner.Position;
        var target = new Vector3(isLeft ? at.X - offset.X : at.X + offset.X, at.Y + offset.Y, current.Z);
        if (Runtime.Shared.Find<PlayerProperties>()?.isFlying == true)
        {
            target.Y += FlightLookUp;
        }

        var t = Math.Clamp(dumping * Time.FrameTime, 0f, 1f);
        Owner.Position = KeepClearOfTheHud(current + ((target - current) * t), at);
    }

    /// <summary>World units the view looks ahead upwards while the character flies.</summary>
    public const float FlightLookUp = 3f;

    /// <summary>The share of the view's height that the HUD's top band (counters, hearts, weapon bar, pause) covers.</summary>
    public const float HudBandShare = 0.16f;

    /// <summary>World units from the character's position (its feet) to the top of its head, with a little room.</summary>
    private const float HeadRoom = 1.8f;

    /// <summary>
    /// The follow lags behind a fast climb; however far it lags, the view rises with the character
    /// before its head reaches the HUD's band at the top, so it never flies behind the weapon bar.
    /// </summary>
    private Vector3 KeepClearOfTheHud(Vector3 position, Vector3 character)
    {
        if (Owner.GetInTree<Runtime.Drawing.Camera>() is not { } lens)
        {
            return position;
        }

        var highestHead = position.Y + lens.HalfHeight - (2f * lens.HalfHeight * HudBandShare);
        var head = character.Y + HeadRoom;
        return head > highestHead ? position with { Y = position.Y + (head - highestHead) } : position;
    }

    /// <summary>Nearest whole number, a tie going to the even one.</summary>
    private static int NearestInteger(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);
}
