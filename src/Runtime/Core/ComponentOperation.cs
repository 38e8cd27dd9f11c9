namespace Jetpack.Runtime;

/// <summary>
/// An operation of a component class that returns nothing and takes no argument or one int, float,
/// string or bool: what bindings, delayed calls and clip events call by name. The generated table
/// holds the call as a plain delegate, so calling it costs no lookup.
/// </summary>
public sealed class ComponentOperation
{
    private readonly Delegate call;

    private ComponentOperation(string name, Type? argumentType, bool isPublic, Delegate call)
    {
        Name = name;
        ArgumentType = argumentType;
        IsPublic = isPublic;
        this.call = call;
    }

    public string Name { get; }

    /// <summary>The argument's type; null for an operation without one.</summary>
    internal Type? ArgumentType { get; }

    /// <summary>Clip events call only public operations; bindings and delayed calls any.</summary>
    public bool IsPublic { get; }

    public static ComponentOperation Plain(string name, bool isPublic, Action<Component> call) => new(name, null, isPublic, call);

    public static ComponentOperation Taking<T>(string name, bool isPublic, Action<Component, T> call) => new(name, typeof(T), isPublic, call);

    /// <summary>The call of an operation without argument on any component of the class.</summary>
    internal Action<Component> Open => (Action<Component>)call;

    internal Action BoundTo(Component target)
    {
        var open = Open;
        return () => open(target);
    }

    internal Action BoundTo<T>(Component target, T argument)
    {
        var open = (Action<Component, T>)call;
        return () => open(target, argument);
    }
}
