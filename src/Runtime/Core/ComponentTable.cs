namespace Jetpack.Runtime;

/// <summary>
/// What the build knows of one component class, written by the component table generator: the
/// moments it overrides, its settable members, its operations and how a copy redirects its
/// references. Each table holds what its class declares; lookups go on to the base class's table,
/// so a derived class's member hides a base one of the same name.
/// </summary>
public sealed class ComponentTable
{
    private readonly Type? baseType;
    private readonly ComponentMoments ownMoments;
    private readonly Dictionary<string, SettableMember> settables;
    private readonly SettableMember[] ownSettables;
    private readonly ComponentOperation[] operations;
    private readonly Action<Component, Component, ObjectCopy>? copyReferences;
    private ComponentTable? baseTable;

    public ComponentTable(
        Type type,
        Type? baseType,
        ComponentMoments moments,
        SettableMember[] settables,
        ComponentOperation[] operations,
        Action<Component, Component, ObjectCopy>? copyReferences)
    {
        ArgumentNullException.ThrowIfNull(settables);
        Type = type;
        this.baseType = baseType;
        ownMoments = moments;
        this.settables = settables.ToDictionary(static m => m.Name, StringComparer.Ordinal);
        ownSettables = settables;
        this.operations = operations;
        this.copyReferences = copyReferences;
    }

    public Type Type { get; }

    /// <summary>The moments this class or one of its bases overrides.</summary>
    public ComponentMoments Moments => ownMoments | (Base?.Moments ?? ComponentMoments.None);

    private ComponentTable? Base => baseType is null ? null : baseTable ??= ComponentTables.For(baseType);

    /// <summary>The public field or settable property of that exact name, or null.</summary>
    public SettableMember? FindSettable(string name) =>
        settables.TryGetValue(name, out var member) ? member : Base?.FindSettable(name);

    /// <summary>
    /// Every member a map may set on the class: the base classes' first, each class's in the order it
    /// declares them, a base member hidden by one of the same name left out.
    /// </summary>
    public IEnumerable<SettableMember> AllSettables()
    {
        foreach (var inherited in Base?.AllSettables() ?? [])
        {
            if (!settables.ContainsKey(inherited.Name))
            {
                yield return inherited;
            }
        }

        foreach (var member in ownSettables)
        {
            yield return member;
        }
    }

    /// <summary>The operation of that name taking <paramref name="argumentType"/> (null: none), or null.</summary>
    internal ComponentOperation? FindOperation(string name, Type? argumentType, bool publicOnly)
    {
        foreach (var operation in operations)
        {
            if (operation.Name == name && operation.ArgumentType == argumentType && (operation.IsPublic || !publicOnly))
            {
                return operation;
            }
        }

        return Base?.FindOperation(name, argumentType, publicOnly);
    }

    /// <summary>Points the copy's references inside the copied tree at the copies, base class fields first.</summary>
    internal void CopyReferences(Component source, Component target, ObjectCopy copy)
    {
        Base?.CopyReferences(source, target, copy);
        copyReferences?.Invoke(source, target, copy);
    }
}
