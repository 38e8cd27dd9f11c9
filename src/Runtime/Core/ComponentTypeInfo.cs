using System.Collections.Concurrent;

namespace Jetpack.Runtime;

/// <summary>
/// What the runtime needs to know about one component class, read once from its generated table:
/// which moments it overrides (so the frame loop skips empty calls), its operations and its copy.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    private ComponentTypeInfo(ComponentTable table)
    {
        Table = table;
        var moments = table.Moments;
        HasFrame = moments.HasFlag(ComponentMoments.Frame);
        HasPhysicsStep = moments.HasFlag(ComponentMoments.PhysicsStep);
        HasFirstFrame = moments.HasFlag(ComponentMoments.FirstFrame);
        HasTriggerBegin = moments.HasFlag(ComponentMoments.TriggerBegin);
        HasTriggerLasts = moments.HasFlag(ComponentMoments.TriggerLasts);
        HasTriggerEnd = moments.HasFlag(ComponentMoments.TriggerEnd);
        HasSolidBegin = moments.HasFlag(ComponentMoments.SolidBegin);
        HasSolidEnd = moments.HasFlag(ComponentMoments.SolidEnd);
    }

    public ComponentTable Table { get; }

    public bool HasFrame { get; }

    public bool HasPhysicsStep { get; }

    public bool HasFirstFrame { get; }

    public bool HasTriggerBegin { get; }

    public bool HasTriggerLasts { get; }

    public bool HasTriggerEnd { get; }

    public bool HasSolidBegin { get; }

    public bool HasSolidEnd { get; }

    /// <summary>True when the class overrides at least one contact moment; physics tells only these.</summary>
    public bool HearsContacts => HasTriggerBegin || HasTriggerLasts || HasTriggerEnd || HasSolidBegin || HasSolidEnd;

    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(ComponentTables.For(t)));
}
