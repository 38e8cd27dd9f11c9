namespace Jetpack.Runtime;

/// <summary>
/// One copy of an object tree in progress: the originals and their copies, so the generated tables can
/// point references inside the copied tree at the copy. References to anything else stay; arrays and
/// lists are new containers, so a copy never shares one with its original.
/// </summary>
public sealed class ObjectCopy
{
    private readonly Dictionary<SceneObject, SceneObject> objects = [];
    private readonly Dictionary<Component, Component> components = [];

    internal Dictionary<Component, Component> Components => components;

    /// <summary>The copy of a scene object or component in the copied tree; anything else as it is.</summary>
    public T Remap<T>(T value) => value switch
    {
        SceneObject obj when objects.TryGetValue(obj, out var copy) => (T)(object)copy,
        Component component when components.TryGetValue(component, out var copy) => (T)(object)copy,
        _ => value,
    };

    public T[]? CopyArray<T>(T[]? items) => CopyArray(items, static (copy, item) => copy.Remap(item));

    /// <summary>A new array whose items are <paramref name="item"/> of the old ones (for arrays of lists or arrays).</summary>
    public T[]? CopyArray<T>(T[]? items, Func<ObjectCopy, T, T> item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (items is null)
        {
            return null;
        }

        var copy = new T[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            copy[i] = item(this, items[i]);
        }

        return copy;
    }

    public List<T>? CopyList<T>(List<T>? items) => CopyList(items, static (copy, item) => copy.Remap(item));

    /// <summary>A new list whose items are <paramref name="item"/> of the old ones (for lists of lists or arrays).</summary>
    public List<T>? CopyList<T>(List<T>? items, Func<ObjectCopy, T, T> item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (items is null)
        {
            return null;
        }

        var copy = new List<T>(items.Count);
        foreach (var one in items)
        {
            copy.Add(item(this, one));
        }

        return copy;
    }

    internal void Add(SceneObject original, SceneObject copy) => objects[original] = copy;

    /// <summary>Forgets the last copy, keeping the room it took.</summary>
    internal void Clear()
    {
        objects.Clear();
        components.Clear();
    }

    internal void Add(Component original, Component copy) => components[original] = copy;
}
