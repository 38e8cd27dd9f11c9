using System.Collections.Concurrent;
using System.Reflection;

namespace Jetpack.Game.Levels;

/// <summary>A public field or settable property of a component class that a map may set, found once per class and name.</summary>
internal sealed class ComponentMember
{
    private static readonly ConcurrentDictionary<(Type, string), ComponentMember?> Cache = new();

    private readonly FieldInfo? field;
    private readonly PropertyInfo? property;

    private ComponentMember(FieldInfo? field, PropertyInfo? property)
    {
        this.field = field;
        this.property = property;
        Type = field?.FieldType ?? property!.PropertyType;
    }

    public Type Type { get; }

    /// <summary>The member of that exact name, or null when the class has no public one a map can set.</summary>
    public static ComponentMember? Find(Type componentType, string name) =>
        Cache.GetOrAdd((componentType, name), static key => Look(key.Item1, key.Item2));

    public void Set(object component, object? value)
    {
        if (field is not null)
        {
            field.SetValue(component, value);
        }
        else
        {
            property!.SetValue(component, value);
        }
    }

    private static ComponentMember? Look(Type type, string name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        var field = type.GetField(name, Public);
        if (field is not null)
        {
            return field.IsInitOnly || field.IsLiteral ? null : new ComponentMember(field, null);
        }

        var property = type.GetProperty(name, Public);
        return property?.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0
            ? new ComponentMember(null, property)
            : null;
    }
}
