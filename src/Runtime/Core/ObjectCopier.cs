/*
 * Builds a detached duplicate of a live or template object tree in two passes. The first creates
 * every object and component copy and records each original with its copy in two maps; the second
 * rewrites the component fields through those maps. The passes can't be merged, because a field
 * may point to an object later in the tree whose copy doesn't exist yet. The result has no scene
 * or parent, so no moments run until the caller adds it to a scene.
 */
using System.Collections;

namespace Jetpack.Runtime;

/// <summary>
/// Deep copy of an object tree with its components' field values. References that point inside the
/// copied tree are redirected to the copy; references to anything else (assets, templates, other
/// objects) stay as they are. Arrays and lists are copied, so copies never share a container.
/// </summary>
internal static class ObjectCopier
{
    public static SceneObject Copy(SceneObject original)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var copy = CopyTree(original, objects, components);
        foreach (var (source, target) in components)
        {
            RemapFields(source, target, objects, components);
        }

        return copy;
    }

    private static SceneObject CopyTree(
        SceneObject original,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        copy.SetSwitchUnchecked(original.IsSwitchedOn);
        copy.SetTransformUnchecked(original.LocalPosition, original.LocalRotation, original.LocalScale);
        objects[original] = copy;
        foreach (var component in original.Components)
        {
            // A removed component gets no map entry, so a copied field that refers to it keeps
            // pointing at the original.
            if (component.IsRemoved)
            {
                continue;
            }

            var componentCopy = component.CopyFields();
            components[component] = componentCopy;
            // Add throws if the component already has an owner, so CopyFields must hand back a
            // copy without one.
            copy.Add(componentCopy);
        }

        foreach (var child in original.Children)
        {
            if (!child.IsRemoved)
            {
                copy.AddChildUnchecked(CopyTree(child, objects, components));
            }
        }

        return copy;
    }

    private static void RemapFields(
        Component source,
        Component target,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        var info = ComponentTypeInfo.For(source.GetType());
        foreach (var field in info.ResetFields)
        {
            // A boxed default clears value types, such as 0 for an int; reference types become
            // null. This keeps run-time state of the source out of the copy.
            field.SetValue(target, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }

        foreach (var field in info.CopiedFields)
        {
            field.SetValue(target, Remap(field.GetValue(source), objects, components));
        }
    }

    /// <summary>
    /// Containers recurse, so a list of arrays of components is redirected at every depth. Values
    /// that match no case, such as strings or dictionaries, are shared as they are.
    /// </summary>
    private static object? Remap(
        object? value,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components) => value switch
        {
            null => null,
            SceneObject obj => objects.GetValueOrDefault(obj, obj),
            Component component => components.GetValueOrDefault(component, component),
            Array array => CopyArray(array, objects, components),
            IList list when list.GetType().IsGenericType => CopyList(list, objects, components),
            _ => value,
        };

    private static Array CopyArray(
        Array array,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        // Keeps the element type of the source array, so the copy still fits the field it is
        // assigned to.
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Remap(array.GetValue(i), objects, components), i);
        }

        return copy;
    }

    private static IList CopyList(
        IList list,
        Dictionary<SceneObject, SceneObject> objects,
        Dictionary<Component, Component> components)
    {
        // The count goes to the constructor as a capacity: for three items the new List starts
        // empty with room for three, and Add then fills it in order.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            copy.Add(Remap(item, objects, components));
        }

        return copy;
    }
}
