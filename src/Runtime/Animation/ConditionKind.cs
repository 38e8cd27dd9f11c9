/*
 * Selects how StateMachine tests a condition; ClipFinished uses no parameter, so its index is -1.
 */
namespace Jetpack.Runtime.Animation;

internal enum ConditionKind
{
    Bool,
    Trigger,
    ClipFinished,
}
