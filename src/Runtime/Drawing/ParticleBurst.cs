namespace Jetpack.Runtime.Drawing;

/// <summary>A number of particles let out at once, <see cref="Time"/> seconds into each emission cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
