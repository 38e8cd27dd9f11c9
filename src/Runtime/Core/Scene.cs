using System.Numerics;
using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime;

/// <summary>
/// The live world of one loaded scene: its top-level objects, its component moments and its physics
/// world. Loading another scene replaces it whole. A removal costs the same however many objects the
/// scene holds: removed objects leave the object list in batches, once they make up half of it (or
/// when the list is read).
/// </summary>
public sealed class Scene
{
    private readonly SlotList<SceneObject> roots = new();
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> pendingRemovals = [];
    private readonly List<Component> pendingComponentRemovals = [];
    private readonly Dictionary<Type, (Component? Found, int CreatedCount)> foundComponents = [];
    private readonly ObjectCopy copying = new();
    private int removedObjects;

    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Physics = runtime.CreatePhysics(this);
    }

    public GameRuntime Runtime { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public IPhysicsWorld Physics { get; }

    public IReadOnlyList<SceneObject> Roots => roots.Packed;

    /// <summary>Every object of the scene, roots and descendants, in the order they joined.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            DropRemovedObjects();
            return objects;
        }
    }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Puts a new object tree into the scene (not a copy). Its moments run now, or at the end of a scene build.</summary>
    public SceneObject Add(SceneObject root, SceneObject? parent = null)
    {
        if (root.Scene is not null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already in a scene.");
        }

        Join(root);
        if (parent is null)
        {
            roots.Add(root);
        }
        else
        {
            root.DetachFromParent();
            parent.AddChildUnchecked(root);
        }

        root.RefreshActiveInHierarchy();
        return root;
    }

    /// <summary>Spawns a copy of an object template at a world position and rotation, optionally under a parent.</summary>
    public SceneObject Spawn(ObjectTemplate template, Vector3 position, Vector3 rotation, SceneObject? parent = null) =>
        Spawn(template.Root, position, rotation, parent);

    /// <summary>Spawns a copy of any object tree (a template's or a live one). Creation and enable moments run inside this call.</summary>
    public SceneObject Spawn(SceneObject original, Vector3 position, Vector3 rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original, copying);
        copy.SetTransformUnchecked(position, rotation, original.LocalScale);
        if (parent is not null)
        {
            Add(copy, parent);
            copy.Position = position;
            copy.LocalRotation = rotation - parent.Rotation;
        }
        else
        {
            Add(copy);
        }

        return copy;
    }

    /// <summary>A copy placed where the original stands.</summary>
    public SceneObject Spawn(SceneObject original) => Spawn(original, original.Position, original.Rotation);

    /// <summary>Removes the object and its children at the end of this frame, or after a delay of game time.</summary>
    public void Remove(SceneObject obj, float delaySeconds = 0f)
    {
        if (delaySeconds > 0f)
        {
            Runtime.Scheduler.ScheduleRemoval(obj, delaySeconds);
            return;
        }

        if (!obj.IsRemoved && !obj.RemovalPending)
        {
            obj.RemovalPending = true;
            pendingRemovals.Add(obj);
        }
    }

    /// <summary>Removes one component at the end of this frame; the object and its other components stay.</summary>
    public void Remove(Component component)
    {
        if (!component.IsRemoved && !component.RemovalPending)
        {
            component.RemovalPending = true;
            pendingComponentRemovals.Add(component);
        }
    }

    /// <summary>The first object that is active in the hierarchy and carries the tag, or null.</summary>
    public SceneObject? FindByTag(string tag)
    {
        foreach (var obj in objects)
        {
            if (obj.IsLiveInScene && obj.Tag == tag)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The first object with the name, active or not, or null.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
        {
            if (obj.Name == name && !obj.IsRemoved)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>
    /// The first component of the type anywhere in the scene that is not removed, or null. The answer
    /// is kept: it holds while that component stays, and a miss while no component is made.
    /// </summary>
    public T? FindComponent<T>() where T : class
    {
        if (foundComponents.TryGetValue(typeof(T), out var known)
            && (known.Found is { IsRemoved: false } || (known.Found is null && known.CreatedCount == Lifecycle.CreatedCount)))
        {
            return known.Found as T;
        }

        Component? found = null;
        foreach (var component in Lifecycle.Components)
        {
            if (component is T && !component.IsRemoved)
            {
                found = component;
                break;
            }
        }

        foundComponents[typeof(T)] = (found, Lifecycle.CreatedCount);
        return found as T;
    }

    internal void OnParentChanging(SceneObject child, SceneObject? newParent)
    {
        if (child.Parent is null && newParent is not null)
        {
            roots.Remove(child);
        }
        else if (child.Parent is not null && newParent is null)
        {
            roots.Add(child);
        }
    }

    internal void ApplyRemovals()
    {
        for (var i = 0; i < pendingComponentRemovals.Count; i++)
        {
            RemoveComponentNow(pendingComponentRemovals[i]);
        }

        pendingComponentRemovals.Clear();
        for (var i = 0; i < pendingRemovals.Count; i++)
        {
            RemoveNow(pendingRemovals[i]);
        }

        pendingRemovals.Clear();
        Lifecycle.CompactIfSparse();
        roots.CloseUpIfSparse();
        if (removedObjects * 2 > objects.Count)
        {
            DropRemovedObjects();
        }
    }

    /// <summary>Ends every object of the scene: disable moments run, nothing is left for physics or drawing.</summary>
    internal void RemoveAll()
    {
        var top = roots.Packed;
        for (var i = top.Count - 1; i >= 0; i--)
        {
            RemoveNow(top[i]);
        }

        Lifecycle.Compact();
        objects.Clear();
        removedObjects = 0;
    }

    private void Join(SceneObject obj)
    {
        obj.Scene = this;
        objects.Add(obj);
        foreach (var child in obj.Children)
        {
            Join(child);
        }
    }

    private void RemoveNow(SceneObject obj)
    {
        if (obj.IsRemoved)
        {
            return;
        }

        obj.ForceInactive();
        MarkRemoved(obj);
        if (obj.Parent is null)
        {
            roots.Remove(obj);
        }
        else
        {
            obj.DetachFromParent();
        }
    }

    private void DropRemovedObjects()
    {
        if (removedObjects > 0)
        {
            objects.RemoveAll(static o => o.IsRemoved);
            removedObjects = 0;
        }
    }

    private void MarkRemoved(SceneObject obj)
    {
        obj.IsRemoved = true;
        removedObjects++;
        foreach (var component in obj.Components)
        {
            component.IsRemoved = true;
            component.ScheduleEpoch++;
            Lifecycle.Forget(component);
        }

        foreach (var child in obj.Children)
        {
            MarkRemoved(child);
        }
    }

    private void RemoveComponentNow(Component component)
    {
        if (component.IsRemoved)
        {
            return;
        }

        component.IsRemoved = true;
        component.ScheduleEpoch++;
        Lifecycle.RefreshLive(component);
        Lifecycle.Forget(component);
        component.Owner.RemoveComponentNow(component);
    }
}
