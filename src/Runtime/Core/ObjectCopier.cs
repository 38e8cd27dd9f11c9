namespace Jetpack.Runtime;

/// <summary>
/// Deep copy of an object tree with its components' field values. References that point inside the
/// copied tree are redirected to the copy; references to anything else (assets, templates, other
/// objects) stay as they are. Arrays and lists are copied, so copies never share a container.
/// </summary>
internal static class ObjectCopier
{
    /// <summary>
    /// Copies <paramref name="original"/>, keeping track of what was copied in <paramref name="copy"/>,
    /// which is empty before and after: one record serves every spawn of a scene.
    /// </summary>
    public static SceneObject Copy(SceneObject original, ObjectCopy copy)
    {
        try
        {
            var tree = CopyTree(original, copy);
            foreach (var (source, target) in copy.Components)
            {
                source.TypeInfo.Table.CopyReferences(source, target, copy);
            }

            return tree;
        }
        finally
        {
            copy.Clear();
        }
    }

    private static SceneObject CopyTree(SceneObject original, ObjectCopy copy)
    {
        var made = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        made.SetSwitchUnchecked(original.IsSwitchedOn);
        made.SetTransformUnchecked(original.LocalPosition, original.LocalRotation, original.LocalScale);
        copy.Add(original, made);
        foreach (var component in original.Components)
        {
            if (component.IsRemoved)
            {
                continue;
            }

            var componentCopy = component.CopyFields();
            copy.Add(component, componentCopy);
            made.Add(componentCopy);
        }

        foreach (var child in original.Children)
        {
            if (!child.IsRemoved)
            {
                made.AddChildUnchecked(CopyTree(child, copy));
            }
        }

        return made;
    }
}
