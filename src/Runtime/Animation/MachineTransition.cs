namespace Jetpack.Runtime.Animation;

/// <summary>
/// A move to state <see cref="To"/> when every condition holds; from state <see cref="From"/>, or from
/// any state when it is -1. Parameters are held by their index in the machine.
/// </summary>
internal sealed record MachineTransition(int From, int To, ResolvedCondition[] Conditions)
{
    public const int AnyState = -1;
}
