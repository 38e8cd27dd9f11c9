/*
 * Names a clip within one StateMachine, which rejects duplicate names and refers to states by list
 * index.
 */
namespace Jetpack.Runtime.Animation;

internal sealed record MachineState(string Name, AnimationClip Clip);
