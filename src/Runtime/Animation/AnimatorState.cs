/*
 * Pairs a name with a clip; record equality compares the clip by reference.
 */
namespace Jetpack.Runtime.Animation;

internal sealed record AnimatorState(string Name, AnimationClip Clip);
