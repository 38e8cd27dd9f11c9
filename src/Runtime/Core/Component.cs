using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime;

/// <summary>
/// A behaviour attached to a scene object. The runtime calls its moments: on creation, when enabled
/// and disabled, at its first frame, each frame, each physics step and on contacts.
/// </summary>
public abstract class Component : IListSlot
{
    private bool enabled = true;
    private ComponentTypeInfo? typeInfo;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Owner?.Scene?.Lifecycle.RefreshLive(this);
        }
    }

    /// <summary>True while enabled on an object that is active in the hierarchy.</summary>
    public bool IsLive { get; internal set; }

    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"{GetType().Name} on '{Owner.Name}' is not in a scene.");

    public GameRuntime Runtime => Scene.Runtime;

    public GameClock Time => Runtime.Clock;

    public Input.InputState Input => Runtime.Input;

    internal bool IsCreated { get; set; }

    internal bool HadFirstFrame { get; set; }

    internal bool IsRemoved { get; set; }

    /// <summary>True once a removal at the end of the frame was asked for.</summary>
    internal bool RemovalPending { get; set; }

    /// <summary>The component's place among the scene's drawables while it is live and draws; -1 otherwise.</summary>
    int IListSlot.ListSlot { get; set; } = -1;

    /// <summary>Bumped when the object is deactivated or removed: delayed calls and sequences of an older epoch are ended.</summary>
    internal int ScheduleEpoch { get; set; }

    /// <summary>What the runtime knows of this class, looked up once per component (the frame loop asks every frame).</summary>
    internal ComponentTypeInfo TypeInfo => typeInfo ??= ComponentTypeInfo.For(GetType());

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>Runs the named operation of this component (no arguments) after <paramref name="seconds"/> of game time.</summary>
    public void CallAfter(string operation, float seconds) => Runtime.Scheduler.ScheduleCall(this, operation, seconds);

    /// <summary>Starts a timed sequence: the iterator runs to its first wait now, then resumes as each wait ends.</summary>
    public void RunSequence(IEnumerator<Wait> sequence) => Runtime.Scheduler.StartSequence(this, sequence);

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnTriggerBegin(Shape other)
    {
    }

    protected virtual void OnTriggerLasts(Shape other)
    {
    }

    protected virtual void OnTriggerEnd(Shape other)
    {
    }

    protected virtual void OnSolidBegin(SolidContact contact)
    {
    }

    protected virtual void OnSolidEnd(SolidContact contact)
    {
    }

    // The runtime calls the moments through these, so subclasses override plain protected members.
    internal void NotifyCreated() => OnCreated();

    internal void NotifyEnabled() => OnEnabled();

    internal void NotifyDisabled() => OnDisabled();

    internal void NotifyFirstFrame() => OnFirstFrame();

    internal void NotifyFrame() => OnFrame();

    internal void NotifyPhysicsStep() => OnPhysicsStep();

    internal void NotifyTriggerBegin(Shape other) => OnTriggerBegin(other);

    internal void NotifyTriggerLasts(Shape other) => OnTriggerLasts(other);

    internal void NotifyTriggerEnd(Shape other) => OnTriggerEnd(other);

    internal void NotifySolidBegin(SolidContact contact) => OnSolidBegin(contact);

    internal void NotifySolidEnd(SolidContact contact) => OnSolidEnd(contact);

    /// <summary>A field-by-field copy with the runtime's own bookkeeping reset, for spawning copies.</summary>
    internal Component CopyFields()
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = null!;
        copy.IsLive = false;
        copy.IsCreated = false;
        copy.HadFirstFrame = false;
        copy.IsRemoved = false;
        copy.RemovalPending = false;
        copy.ScheduleEpoch = 0;
        ((IListSlot)copy).ListSlot = -1;
        return copy;
    }
}
