namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>
/// Three tones of one material plus a small highlight, darkest first. Light comes from the top left,
/// so shaded shapes take Light on their upper-left rim and Dark on their lower-right side.
/// </summary>
public sealed record Ramp(Rgba Dark, Rgba Base, Rgba Light, Rgba Shine);
