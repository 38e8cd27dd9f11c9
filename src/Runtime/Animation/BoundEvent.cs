namespace Jetpack.Runtime.Animation;

/// <summary>A clip event tied to the operations it calls on one object: <see cref="Time"/> seconds into the clip.</summary>
internal readonly record struct BoundEvent(float Time, Action Call);
