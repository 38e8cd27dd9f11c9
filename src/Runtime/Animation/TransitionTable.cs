namespace Jetpack.Runtime.Animation;

/// <summary>
/// A machine's transitions as its frames search them: the any-state ones, and those leaving each
/// state, each in the order built. Made again whenever the machine gains a state or a transition and
/// never changed after, so a machine's copies share their original's table.
/// </summary>
internal sealed class TransitionTable
{
    private TransitionTable(MachineTransition[] fromAnyState, MachineTransition[][] fromState)
    {
        FromAnyState = fromAnyState;
        FromState = fromState;
    }

    public MachineTransition[] FromAnyState { get; }

    /// <summary>By state index.</summary>
    public MachineTransition[][] FromState { get; }

    public static TransitionTable Of(int stateCount, IReadOnlyList<MachineTransition> transitions) => new(
        [.. transitions.Where(t => t.From == MachineTransition.AnyState)],
        [.. Enumerable.Range(0, stateCount).Select(state => transitions.Where(t => t.From == state).ToArray())]);
}
