namespace Jetpack.Runtime.Physics;

/// <summary>A component that hears contact moments, with its class's record of which ones it overrides.</summary>
internal readonly record struct ContactListener(Component Component, ComponentTypeInfo Moments);

/// <summary>
/// The components of a shape's object that hear contact moments, in the object's order: those whose
/// class overrides at least one of them, so shapes, bodies and components that ignore contacts cost
/// nothing per contact. Worked out again only when the object gains a component. One taken off stays
/// listed until then; it is marked removed, and removed components hear nothing.
/// </summary>
internal struct ContactListeners
{
    private ContactListener[]? listeners;
    private int seenAdded;

    /// <summary>Every contact moment some listed component hears.</summary>
    private ComponentMoments heard;

    public ReadOnlySpan<ContactListener> Of(SceneObject obj)
    {
        if (listeners is null || seenAdded != obj.ComponentsAdded)
        {
            (listeners, heard) = Collect(obj.Components);
            seenAdded = obj.ComponentsAdded;
        }

        return listeners;
    }

    /// <summary>The listeners, or none when not one of them hears <paramref name="moment"/>: a contact that lasts is news to few.</summary>
    public ReadOnlySpan<ContactListener> HearingOf(SceneObject obj, ContactMoment moment)
    {
        var all = Of(obj);
        return (heard & FlagOf(moment)) != 0 ? all : [];
    }

    private static ComponentMoments FlagOf(ContactMoment moment) => moment switch
    {
        ContactMoment.TriggerBegin => ComponentMoments.TriggerBegin,
        ContactMoment.TriggerLasts => ComponentMoments.TriggerLasts,
        ContactMoment.TriggerEnd => ComponentMoments.TriggerEnd,
        ContactMoment.SolidBegin => ComponentMoments.SolidBegin,
        ContactMoment.SolidEnd => ComponentMoments.SolidEnd,
        _ => throw new ArgumentOutOfRangeException(nameof(moment)),
    };

    private static (ContactListener[] Listeners, ComponentMoments Heard) Collect(IReadOnlyList<Component> components)
    {
        var found = new List<ContactListener>();
        var heard = ComponentMoments.None;
        foreach (var component in components)
        {
            var moments = component.TypeInfo;
            if (moments.HearsContacts)
            {
                found.Add(new ContactListener(component, moments));
                heard |= moments.Table.Moments;
            }
        }

        return ([.. found], heard);
    }
}
