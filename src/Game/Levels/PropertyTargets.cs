/*
 * Resolves a property name to a component, one of its members and an optional list index, without
 * setting anything. Find cuts the name at its last slash and its dot, walks down to the owning
 * object, then looks up the component and the member in turn. Each step that finds nothing throws
 * with a message naming what was missing.
 */
using Jetpack.Runtime;

namespace Jetpack.Game.Levels;

/// <summary>
/// Finds what a property named "Component.field" or "Child/Component.field" sets: the first
/// component of that class (or a class it derives from) on the object or the named child, and its
/// public field or settable property. "Component.field[2]" names the third item of a list field.
/// </summary>
internal static class PropertyTargets
{
    public static bool TakesReference(Type type) => type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    public static (Component Component, SettableMember Member, int? Index) Find(SceneObject root, string propertyName, ErrorPlace place)
    {
        // The last slash splits, so children can nest: "Arm/Hand/Path.points[2]" gives the child
        // path "Arm/Hand", the component "Path" and "points[2]" for ListIndex to split.
        var slash = propertyName.LastIndexOf('/');
        var memberPath = propertyName[(slash + 1)..];
        var dot = memberPath.IndexOf('.', StringComparison.Ordinal);
        // Refuses no dot (-1), an empty component (".speed"), an empty member ("Mover.") and a
        // second dot ("Mover.speed.x").
        if (dot <= 0 || dot == memberPath.Length - 1 || memberPath.IndexOf('.', dot + 1) >= 0)
        {
            throw place.Fail($"the property \"{propertyName}\" should be named Component.field or Child/Component.field.");
        }

        var owner = slash < 0 ? root : FindChild(root, propertyName[..slash], place);
        var componentName = memberPath[..dot];
        var (memberName, index) = ListIndex.Split(memberPath[(dot + 1)..], propertyName, place);
        var component = FindComponent(owner, componentName)
            ?? throw place.Fail($"the property \"{propertyName}\": '{owner.Name}' has no {componentName} component (it has {ComponentList(owner)}).");
        // Looked up on the component's actual type, so a name that matched a base class can still
        // reach a derived class's members.
        var member = ComponentTables.For(component.GetType()).FindSettable(memberName)
            ?? throw place.Fail($"the property \"{propertyName}\": {component.GetType().Name} has no public field or settable property \"{memberName}\".");
        return (component, member, index);
    }

    private static SceneObject FindChild(SceneObject root, string path, ErrorPlace place)
    {
        var current = root;
        foreach (var name in path.Split('/'))
        {
            // When the lookup fails, current is still the parent, so the message names the last
            // object reached.
            current = current.FindChild(name)
                ?? throw place.Fail($"'{current.Name}' has no child named '{name}'.");
        }

        return current;
    }

    private static Component? FindComponent(SceneObject owner, string className)
    {
        foreach (var component in owner.Components)
        {
            // Stops before Component itself, so the name "Component" matches nothing. An earlier
            // derived component wins over a later exact match.
            for (var type = component.GetType(); type != typeof(Component) && type is not null; type = type.BaseType)
            {
                if (type.Name == className)
                {
                    return component;
                }
            }
        }

        return null;
    }

    private static string ComponentList(SceneObject owner) =>
        owner.Components.Count == 0 ? "none" : string.Join(", ", owner.Components.Select(c => c.GetType().Name));
}
