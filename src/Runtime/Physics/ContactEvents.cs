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
    private readonly List<ContactEvent> pending = [];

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
            Tell(first.Owner, moment, second, -normal, point);
            Tell(second.Owner, moment, first, normal, point);
        }

        pending.Clear();
    }

    public void Clear() => pending.Clear();

    /// <summary>
    /// Tells every component of <paramref name="listener"/>; the normal points from the other party
    /// towards it. Shapes and bodies themselves never listen, so they are passed over.
    /// </summary>
    private static void Tell(SceneObject listener, ContactMoment moment, Shape other, Vector2 normal, Vector2 point)
    {
        var components = listener.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRemoved || component is Shape or RigidBody)
            {
                continue;
            }

            switch (moment)
            {
                case ContactMoment.TriggerBegin:
                    component.NotifyTriggerBegin(other);
                    break;
                case ContactMoment.TriggerLasts:
                    component.NotifyTriggerLasts(other);
                    break;
                case ContactMoment.TriggerEnd:
                    component.NotifyTriggerEnd(other);
                    break;
                case ContactMoment.SolidBegin:
                    component.NotifySolidBegin(new SolidContact(other, normal, point));
                    break;
                default:
                    component.NotifySolidEnd(new SolidContact(other, normal, point));
                    break;
            }
        }
    }
}
