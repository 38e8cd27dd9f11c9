namespace Jetpack.Runtime.Drawing;

/// <summary>One thing to draw this frame, as plain values.</summary>
public readonly record struct DrawItem(int Order);
