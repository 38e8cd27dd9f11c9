using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Bosses;

/// <summary>
/// What makes one golem boss different from another: the materials, the body and head shapes, and the
/// details painted over them before the outline.
/// </summary>
public sealed record GolemLook(
    Ramp Body,
    Ramp Limbs,
    Func<Canvas, int, Mask> BodyShape,
    Func<Canvas, int, Mask> HeadShape,
    Action<Canvas, GolemPose> Details);
