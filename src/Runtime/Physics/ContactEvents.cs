using System.Numerics;
using System.Runtime.InteropServices;

namespace Jetpack.Runtime.Physics;

internal enum ContactMoment
{
    TriggerBegin,
    TriggerLasts,
    TriggerEnd,
    SolidBegin,
    SolidEnd,
}

/// <summary>One contact moment to tell both parties. First is the party with a dynamic body when only one has one.</summary>
internal readonly record struct ContactEvent(ContactMoment Moment, Shape First, Shape Second, Vector2 NormalFirstToSecond, Vector2 Point);

/// <summary>
/// The contact moments waiting for delivery, gathered during a physics step (and when shapes leave
/// between steps), then told to every component of both objects, enabled or not; removed components
/// hear nothing. Moments raised while delivering, by shapes that callbacks switch off, join the same
/// delivery. The buffer is reused from step to step.
/// </summary>
internal sealed class ContactEvents
{
    /// <summary>Made with room for a busy step's moments, so that delivering them in play allocates nothing.</summary>
    private readonly List<ContactEvent> pending = new(64);

    /// <summary>Queues a moment for two shapes; <paramref name="bFirst"/> when only b's object has a dynamic body.</summary>
    public void Add(ContactMoment moment, Shape a, Shape b, bool bFirst) =>
        pending.Add(bFirst ? new ContactEvent(moment, b, a, Vector2.Zero, Vector2.Zero) : new ContactEvent(moment, a, b, Vector2.Zero, Vector2.Zero));

    public void Add(ContactMoment moment, ShapeEntry a, ShapeEntry b, Vector2 normalAToB, Vector2 point) =>
        pending.Add(b.IsDynamic && !a.IsDynamic
            ? new ContactEvent(moment, b.Shape, a.Shape, -normalAToB, point)
            : new ContactEvent(moment, a.Shape, b.Shape, normalAToB, point));

    public void Deliver()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            // Read through a span, not a copy; callbacks may add to the list, so it is taken afresh each time.
            ref readonly var contact = ref CollectionsMarshal.AsSpan(pending)[i];
            var (moment, first, second, normal, point) = (contact.Moment, contact.First, contact.Second, contact.NormalFirstToSecond, contact.Point);
            TellIfHeard(first, moment, second, -normal, point);
            TellIfHeard(second, moment, first, normal, point);
        }

        pending.Clear();
    }

    public void Clear() => pending.Clear();

    /// <summary>
    /// Tells the components of the listener shape's object that hear contacts; the normal points from
    /// the other party towards it. Most objects have none that hear the moment (ground, walls, a
    /// contact that lasts), so the check comes first.
    /// </summary>
    private static void TellIfHeard(Shape listener, ContactMoment moment, Shape other, Vector2 normal, Vector2 point)
    {
        var listeners = listener.Listeners.HearingOf(listener.Owner, moment);
        if (!listeners.IsEmpty)
        {
            Tell(listeners, moment, other, normal, point);
        }
    }

    /// <summary>Components added meanwhile wait for the next moment.</summary>
    private static void Tell(ReadOnlySpan<ContactListener> listeners, ContactMoment moment, Shape other, Vector2 normal, Vector2 point)
    {
        foreach (var (component, moments) in listeners)
        {
            if (component.IsRemoved)
            {
                continue;
            }

            switch (moment)
            {
                case ContactMoment.TriggerBegin when moments.HasTriggerBegin:
                    component.NotifyTriggerBegin(other);
                    break;
                case ContactMoment.TriggerLasts when moments.HasTriggerLasts:
                    component.NotifyTriggerLasts(other);
                    break;
                case ContactMoment.TriggerEnd when moments.HasTriggerEnd:
                    component.NotifyTriggerEnd(other);
                    break;
                case ContactMoment.SolidBegin when moments.HasSolidBegin:
                    component.NotifySolidBegin(new SolidContact(other, normal, point));
                    break;
                case ContactMoment.SolidEnd when moments.HasSolidEnd:
                    component.NotifySolidEnd(new SolidContact(other, normal, point));
                    break;
            }
        }
    }
}
