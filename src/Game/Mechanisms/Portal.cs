using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// One portal of the scene's pair: the player walking in is moved to the partner half a second
/// later. The red portal leads to the object tagged "BluePortal", the blue one to "RedPortal"; each
/// looks its partner up once, a while after its first frame (red 1 s, blue 0.5 s).
/// <para>
/// A player landing in the partner is not sent back: the partner ignores the contact that the
/// arrival begins, however fast the player was moving, until that contact ends; and a contact that
/// begins within <see cref="distanse"/> of the centre never sends. Walking out and in again from
/// further away sends the player back.
/// </para>
/// </summary>
public sealed class Portal : Component
{
    public const float RedLookupSeconds = 1f;
    public const float BlueLookupSeconds = 0.5f;
    public const float TeleportSeconds = 0.5f;

    /// <summary>The step that moves the player in, and the one after it.</summary>
    private const int ArrivalWindowSteps = 2;

    /// <summary>True on the red portal of the pair.</summary>
    public bool isRed;

    /// <summary>World units: a contact that begins closer than this to the centre does not send.</summary>
    public float distanse = 0.3f;

    /// <summary>What a teleport moves.</summary>
    public SceneObject? player;

    private SceneObject? destination;

    /// <summary>
    /// Physics steps left in which a contact beginning with the player is the arrival of a player just
    /// sent here; the arrival's contact begins in the first step after the move.
    /// </summary>
    private int arrivalSteps;

    /// <summary>The contact that an arrival began lasts: it sends nobody.</summary>
    private bool arrivalInside;

    /// <summary>Contacts with the player that have begun and not ended.</summary>
    private int playerContacts;

    public void BluePortal() => destination = Scene.FindByTag(Tags.BluePortal);

    public void RedPortal() => destination = Scene.FindByTag(Tags.RedPortal);

    protected override void OnFirstFrame()
    {
        if (isRed)
        {
            CallAfter(nameof(BluePortal), RedLookupSeconds);
        }
        else
        {
            CallAfter(nameof(RedPortal), BlueLookupSeconds);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (arrivalSteps > 0)
        {
            arrivalSteps--;
        }
    }

    protected override void OnTriggerBegin(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        playerContacts++;
        if (arrivalSteps > 0)
        {
            arrivalSteps = 0;
            arrivalInside = true;
            return;
        }

        if (!arrivalInside && FlatDistance(other.Owner.Position) > distanse)
        {
            RunSequence(Teleport());
        }
    }

    protected override void OnTriggerEnd(Shape other)
    {
        if (other.Owner.Tag != Tags.Player)
        {
            return;
        }

        playerContacts = Math.Max(0, playerContacts - 1);
        if (playerContacts == 0)
        {
            arrivalInside = false;
        }
    }

    private IEnumerator<Wait> Teleport()
    {
        yield return Wait.ForSeconds(TeleportSeconds);
        if (destination is null || player is null || !destination.Exists)
        {
            yield break;
        }

        var at = destination.Position;
        destination.Get<Portal>()?.ExpectArrival();
        player.Position = new Vector3(at.X, at.Y, 0f);
    }

    /// <summary>
    /// Called on the destination as the player is moved in. A player already touching it begins no
    /// new contact, so then there is nothing to ignore but the one that lasts.
    /// </summary>
    private void ExpectArrival()
    {
        if (playerContacts > 0)
        {
            arrivalInside = true;
        }
        else
        {
            arrivalSteps = ArrivalWindowSteps;
        }
    }

    private float FlatDistance(Vector3 other)
    {
        var here = Owner.Position;
        return Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(other.X, other.Y));
    }
}
