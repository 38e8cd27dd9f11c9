using System.Globalization;

namespace Jetpack.Runtime.UI;

/// <summary>
/// An operation of a component that a widget runs (a button's click, an on-screen control's press),
/// with an optional int, float, string or bool argument. The name is resolved once, when the binding is
/// made while the scene is built, so a wrong name fails the build with the name in the message;
/// running it afterwards is a plain delegate call that allocates nothing. The operation may be public
/// or private and must return nothing.
/// <para>
/// A spawned copy of a widget shares its bindings: they still call the original's target.
/// </para>
/// </summary>
public sealed class Binding
{
    private readonly Action call;

    public Binding(Component target, string operation)
        : this(target, operation, Resolve(target, operation), null)
    {
    }

    public Binding(Component target, string operation, int argument)
        : this(target, operation, Curry(target, operation, argument), argument.ToString(CultureInfo.InvariantCulture))
    {
    }

    public Binding(Component target, string operation, float argument)
        : this(target, operation, Curry(target, operation, argument), argument.ToString(CultureInfo.InvariantCulture))
    {
    }

    public Binding(Component target, string operation, string argument)
        : this(target, operation, Curry(target, operation, argument), $"\"{argument}\"")
    {
    }

    public Binding(Component target, string operation, bool argument)
        : this(target, operation, Curry(target, operation, argument), argument ? "true" : "false")
    {
    }

    private Binding(Component target, string operation, Action call, string? argument)
    {
        Target = target;
        Operation = operation;
        Argument = argument;
        this.call = call;
    }

    public Component Target { get; }

    public string Operation { get; }

    /// <summary>The argument as text, for logs and messages; null for an operation without one.</summary>
    internal string? Argument { get; }

    public void Invoke() => call();

    public override string ToString() => $"{Target.GetType().Name}.{Operation}({Argument})";

    private static Action Resolve(Component target, string operation)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Find(target, operation, null).BoundTo(target);
    }

    private static Action Curry<T>(Component target, string operation, T argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Find(target, operation, typeof(T)).BoundTo(target, argument);
    }

    private static ComponentOperation Find(Component target, string operation, Type? argumentType)
    {
        var found = target.TypeInfo.Table.FindOperation(operation, argumentType, publicOnly: false);
        if (found is not null)
        {
            return found;
        }

        var taking = argumentType switch
        {
            null => "no argument",
            _ when argumentType == typeof(int) => "an int",
            _ when argumentType == typeof(float) => "a float",
            _ when argumentType == typeof(bool) => "a bool",
            _ => "a string",
        };
        throw new ArgumentException(
            $"{target.GetType().Name} on '{target.Owner?.Name}' has no operation '{operation}' taking {taking} and returning nothing.",
            nameof(operation));
    }
}
