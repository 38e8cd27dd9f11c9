using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Art.Effects;

/// <summary>
/// The look of one kind of explosion. <see cref="Heat"/> runs from the hottest colour to the coolest;
/// as a burst ages its puffs cool through it into <see cref="Smoke"/>. Sizes are in pixels.
/// </summary>
public sealed record BurstStyle(
    IReadOnlyList<Rgba> Heat,
    IReadOnlyList<Rgba> Smoke,
    int Puffs,
    double Spread,
    double PuffRadius,
    double Rise,
    uint Seed);
