namespace Jetpack.Runtime.Drawing;

/// <summary>One row of a sprite sheet: its frames left to right, played at <see cref="FramesPerSecond"/>.</summary>
public sealed record SheetAnimation(string Name, IReadOnlyList<SpriteFrame> Frames, float FramesPerSecond, bool Loop);
