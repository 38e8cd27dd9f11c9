using System.Numerics;

namespace Jetpack.Runtime;

/// <summary>
/// One object of a scene: a name, a tag, a layer, an active flag, a place in the hierarchy, a
/// transform and an ordered list of components. Objects outside any scene (object templates) are
/// never active in the hierarchy and their components get no moments.
/// </summary>
public sealed class SceneObject : IListSlot
{
    /// <summary>Shared by every object without children until its first one comes: most objects never get one, and the walks that run every time an object moves then look at no list of its own.</summary>
    private static readonly List<SceneObject> NoChildren = [];

    private List<SceneObject> children = NoChildren;
    private readonly List<Component> components = [];
    private bool switchedOn = true;
    private Vector3 localPosition;
    private Vector3 localRotation;
    private Vector3 localScale = Vector3.One;

    // The turn comes right after the local transform, as the runtime lays fields out in this order:
    // the physics push of a moved object reads these together, most often without the world matrix.

    /// <summary>See <see cref="Turn"/>: most objects keep their rotation while they move, and the turn costs three sines and cosines.</summary>
    private Vector3 turnMadeFor;
    private Matrix4x4 turn;
    private bool turnKnown;

    private Matrix4x4 worldMatrix;

    /// <summary>
    /// True while <see cref="worldMatrix"/> holds the world matrix of the transform as it stands. An
    /// object's matrix is only kept while its parent's is, so forgetting stops at the first object
    /// that keeps none.
    /// </summary>
    private bool worldMatrixKept;

    public SceneObject(string name = "Object")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>One of the game's fixed tags, or empty for none.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Index of a named layer (see <see cref="GameRuntime.Layers"/>); 0 is the default layer.</summary>
    public int Layer { get; set { field = value; Changed?.Invoke(); } }

    public Scene? Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The children as the list itself, for walks that run every frame; read only.</summary>
    internal List<SceneObject> ChildList => children;

    /// <summary>The components as the list itself, for walks that run every frame; read only.</summary>
    internal List<Component> ComponentList => components;

    public bool IsSwitchedOn => switchedOn;

    /// <summary>True when the object, every ancestor, and its scene membership say active.</summary>
    public bool IsLiveInScene { get; private set; }

    internal bool IsRemoved { get; set; }

    /// <summary>True once a removal at the end of the frame was asked for.</summary>
    internal bool RemovalPending { get; set; }

    /// <summary>The object's place among its scene's top-level objects while it is one; -1 otherwise.</summary>
    int IListSlot.ListSlot { get; set; } = -1;

    /// <summary>True while the object belongs to a scene and has not been removed.</summary>
    public bool Exists => Scene is not null && !IsRemoved;

    /// <summary>Raised to tell physics and drawing that the transform was written by code.</summary>
    internal int TransformVersion { get; private set; }

    /// <summary>Called after code writes the layer or the transform (this object's or an ancestor's), so physics visits only what changed.</summary>
    internal Action? Changed { get; set; }

    /// <summary>Counts components ever added, so physics knows when to look again at who hears contacts.</summary>
    internal int ComponentsAdded { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; TouchTransform(); }
    }

    /// <summary>Angles in degrees about x, y and z. 180 about y mirrors; z turns in the screen plane.</summary>
    public Vector3 LocalRotation
    {
        get => localRotation;
        set { localRotation = value; TouchTransform(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; TouchTransform(); }
    }

    internal Matrix4x4 LocalMatrix => Matrix4x4.CreateScale(localScale) * Turn * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>The rotation part of the local matrix, made again only when the local rotation differs (bit for bit) from the one it was made for.</summary>
    private Matrix4x4 Turn
    {
        get
        {
            if (!turnKnown || !BitExact.Same(localRotation, turnMadeFor))
            {
                turn = Matrix4x4.CreateFromYawPitchRoll(
                    DegreesToRadians(localRotation.Y),
                    DegreesToRadians(localRotation.X),
                    DegreesToRadians(localRotation.Z));
                turnMadeFor = localRotation;
                turnKnown = true;
            }

            return turn;
        }
    }

    /// <summary>Kept from one read to the next until this object's transform or an ancestor's changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldMatrixKept)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldMatrixKept = true;
            }

            return worldMatrix;
        }
    }

    /// <summary>World position; setting it keeps the parent and moves the local position to match.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    /// <summary>World rotation angles, summed along the parent chain (exact for the 2D turns the game uses).</summary>
    public Vector3 Rotation => Parent is null ? localRotation : localRotation + Parent.Rotation;

    public void Switch(bool active)
    {
        if (switchedOn == active)
        {
            return;
        }

        switchedOn = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to the top level), keeping its world position.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsSelfOrAncestor(this))
        {
            throw new InvalidOperationException($"'{parent.Name}' cannot become a child of its own descendant '{Name}'.");
        }

        if (Scene is null && parent?.Scene is { } joined)
        {
            // A new object put under one that is in a scene joins that scene.
            joined.Add(this, parent);
            return;
        }

        var world = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Scene?.OnParentChanging(this, parent);
        Parent = parent;
        ForgetWorldMatrix();
        parent?.AddToChildren(this);
        if (keepWorldPosition)
        {
            Position = world;
            LocalRotation = parent is null ? rotation : rotation - parent.Rotation;
        }

        TouchTransform();
        RefreshActiveInHierarchy();
    }

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Owner.Name}'.");
        }

        component.Owner = this;
        components.Add(component);
        ComponentsAdded++;
        if (IsLiveInScene)
        {
            Scene!.Lifecycle.BringToLife(component);
        }

        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or, depth first, its descendants.</summary>
    public T? GetInTree<T>() where T : class
    {
        var own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetInTree<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in this tree to <paramref name="into"/>.</summary>
    public void CollectInTree<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsRemoved)
            {
                into.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.CollectInTree(into);
        }
    }

    /// <summary>The first child with the given name, searched depth first.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} [{Tag}]";

    internal void RemoveComponentNow(Component component) => components.Remove(component);

    internal void AddChildUnchecked(SceneObject child)
    {
        child.Parent = this;
        child.ForgetWorldMatrix();
        AddToChildren(child);
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        ForgetWorldMatrix();
    }

    internal void SetSwitchUnchecked(bool active) => switchedOn = active;

    internal void SetTransformUnchecked(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        ForgetWorldMatrix();
    }

    /// <summary>Recomputes the hierarchy flag of this subtree and runs the moments of every change.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var shouldBe = switchedOn && !IsRemoved && Scene is not null && (Parent is null || Parent.IsLiveInScene);
        if (shouldBe != IsLiveInScene)
        {
            IsLiveInScene = shouldBe;
            Scene?.Lifecycle.OnObjectActiveChanged(this, shouldBe);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActiveInHierarchy();
        }
    }

    internal void ForceInactive()
    {
        if (IsLiveInScene)
        {
            IsLiveInScene = false;
            Scene?.Lifecycle.OnObjectActiveChanged(this, false);
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].ForceInactive();
        }
    }

    private bool IsSelfOrAncestor(SceneObject candidate)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == candidate)
            {
                return true;
            }
        }

        return false;
    }

    private void AddToChildren(SceneObject child)
    {
        if (children == NoChildren)
        {
            children = [];
        }

        children.Add(child);
    }

    private void TouchTransform()
    {
        ForgetWorldMatrix();
        TransformVersion++;
        Changed?.Invoke();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].TouchTransform();
        }
    }

    private void ForgetWorldMatrix()
    {
        if (!worldMatrixKept)
        {
            return;
        }

        worldMatrixKept = false;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].ForgetWorldMatrix();
        }
    }

    private static float DegreesToRadians(float degrees) => degrees * (MathF.PI / 180f);

    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
