using System.Collections;

namespace Jetpack.Runtime;

/// <summary>
/// A public field or settable property of a component class, as the generated table gives it: what a
/// map's "Component.field" property sets. List members (arrays and <see cref="List{T}"/>) also say
/// their item type and make a list of a given length, so a map can fill them item by item.
/// </summary>
public sealed class SettableMember
{
    private readonly Action<Component, object?> set;
    private readonly Func<int, IList>? newList;

    public SettableMember(string name, Type type, Action<Component, object?> set)
    {
        Name = name;
        Type = type;
        this.set = set;
    }

    public SettableMember(string name, Type type, Action<Component, object?> set, Type itemType, Func<int, IList> newList)
        : this(name, type, set)
    {
        ItemType = itemType;
        this.newList = newList;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>The type of a list member's items; null for a member that is no list.</summary>
    public Type? ItemType { get; }

    public void Set(Component component, object? value) => set(component, value);

    /// <summary>A new list of the member's type holding <paramref name="count"/> empty items.</summary>
    public IList NewList(int count) =>
        newList is null ? throw new InvalidOperationException($"{Name} is a {Type.Name}, not a list.") : newList(count);
}
