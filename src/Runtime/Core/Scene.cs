using System.Numerics;
using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime;

/// <summary>
/// The live world of one loaded scene: its top-level objects, its component moments and its physics
/// world. Loading another scene replaces it whole.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> pendingRemovals = [];
    private readonly List<Component> pendingComponentRemovals = [];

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

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every object of the scene, roots and descendants, in the order they joined.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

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
        var copy = ObjectCopier.Copy(original);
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

        if (!obj.IsRemoved && !pendingRemovals.Contains(obj))
        {
            pendingRemovals.Add(obj);
        }
    }

    /// <summary>Removes one component at the end of this frame; the object and its other components stay.</summary>
    public void Remove(Component component)
    {
        if (!component.IsRemoved && !pendingComponentRemovals.Contains(component))
        {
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

    /// <summary>The first live component of the type anywhere in the scene, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var component in Lifecycle.Components)
        {
            if (component is T match && !component.IsRemoved)
            {
                return match;
            }
        }

        return null;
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
        Lifecycle.Compact();
        objects.RemoveAll(static o => o.IsRemoved);
    }

    /// <summary>Ends every object of the scene: disable moments run, nothing is left for physics or drawing.</summary>
    internal void RemoveAll()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            RemoveNow(roots[i]);
        }

        Lifecycle.Compact();
        objects.Clear();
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

    private static void MarkRemoved(SceneObject obj)
    {
        obj.IsRemoved = true;
        foreach (var component in obj.Components)
        {
            component.IsRemoved = true;
            component.ScheduleEpoch++;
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
        component.Owner.RemoveComponentNow(component);
    }
}
