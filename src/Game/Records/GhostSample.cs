using System.Numerics;

namespace Jetpack.Game.Records;

/// <summary>
/// The character as one frame of a run showed it: where it stood, which way it faced, the picture of
/// its animation (the sheet region's corner) and whether it was flying.
/// </summary>
public readonly record struct GhostSample(Vector2 Position, bool FacesLeft, ushort FrameX, ushort FrameY, bool Flying);
