namespace Jetpack.Runtime.Animation;

/// <summary>
/// One test a transition makes: a bool parameter equals a value, a trigger parameter is set (a taken
/// transition clears the triggers it tested), or the state's clip has played through once.
/// </summary>
public readonly record struct Condition
{
    private Condition(ConditionKind kind, string? parameter, bool value)
    {
        Kind = kind;
        Parameter = parameter;
        Value = value;
    }

    internal ConditionKind Kind { get; }

    internal string? Parameter { get; }

    internal bool Value { get; }

    /// <summary>
    /// The current clip has played through once (a one-shot clip has finished). Use it for a state
    /// that must play out before leaving, such as a hit or an attack.
    /// </summary>
    public static Condition ClipFinished { get; } = new(ConditionKind.ClipFinished, null, true);

    public static Condition Bool(string parameter, bool value) => new(ConditionKind.Bool, parameter, value);

    public static Condition Trigger(string parameter) => new(ConditionKind.Trigger, parameter, true);
}
