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

    public ReadOnlySpan<ContactListener> Of(SceneObject obj)
    {
        if (listeners is null || seenAdded != obj.ComponentsAdded)
        {
            listeners = Collect(obj.Components);
            seenAdded = obj.ComponentsAdded;
        }

        return listeners;
    }

    private static ContactListener[] Collect(IReadOnlyList<Component> components)
    {
        var found = new List<ContactListener>();
        foreach (var component in components)
        {
            var moments = component.TypeInfo;
            if (moments.HearsContacts)
            {
                found.Add(new ContactListener(component, moments));
            }
        }

        return [.. found];
    }
}
