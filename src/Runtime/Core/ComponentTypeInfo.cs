using System.Collections.Concurrent;
using System.Reflection;
using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime;

/// <summary>
/// What the runtime needs to know about one component class, worked out once: which moments it
/// overrides (so the frame loop skips empty calls) and which fields a copy must remap.
/// </summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private ComponentTypeInfo(Type type)
    {
        HasFrame = Overrides(type, "OnFrame");
        HasPhysicsStep = Overrides(type, "OnPhysicsStep");
        HasFirstFrame = Overrides(type, "OnFirstFrame");
        HasTriggerBegin = Overrides(type, "OnTriggerBegin", typeof(Shape));
        HasTriggerLasts = Overrides(type, "OnTriggerLasts", typeof(Shape));
        HasTriggerEnd = Overrides(type, "OnTriggerEnd", typeof(Shape));
        HasSolidBegin = Overrides(type, "OnSolidBegin", typeof(SolidContact));
        HasSolidEnd = Overrides(type, "OnSolidEnd", typeof(SolidContact));
        CopiedFields = FieldsToRemap(type);
        ResetFields = FieldsMarkedNotCopied(type);
    }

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

    /// <summary>Fields holding scene objects, components, arrays or lists: copies get fresh containers with inner references remapped.</summary>
    public IReadOnlyList<FieldInfo> CopiedFields { get; }

    /// <summary>Fields marked <see cref="NotCopiedAttribute"/>: a copy starts with their default value.</summary>
    public IReadOnlyList<FieldInfo> ResetFields { get; }

    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    /// <summary>Finds a parameterless operation by name on the component's class or its bases.</summary>
    public static MethodInfo? FindOperation(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, InstanceMembers | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }

    private static bool Overrides(Type type, string moment, params Type[] parameters)
    {
        var method = type.GetMethod(moment, InstanceMembers, parameters);
        return method is not null && method.DeclaringType != typeof(Component);
    }

    private static List<FieldInfo> AllFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            fields.AddRange(t.GetFields(InstanceMembers | BindingFlags.DeclaredOnly));
        }

        return fields;
    }

    private static List<FieldInfo> FieldsToRemap(Type type) =>
        AllFields(type).Where(f => !f.IsDefined(typeof(NotCopiedAttribute)) && NeedsRemap(f.FieldType)).ToList();

    private static List<FieldInfo> FieldsMarkedNotCopied(Type type) =>
        AllFields(type).Where(f => f.IsDefined(typeof(NotCopiedAttribute))).ToList();

    private static bool NeedsRemap(Type fieldType) =>
        fieldType == typeof(SceneObject)
        || typeof(Component).IsAssignableFrom(fieldType)
        || fieldType.IsArray
        || (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>));
}
