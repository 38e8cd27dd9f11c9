using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>
/// One setting's ground: the soil it is made of, the surface that covers its top (grass, snow, ash
/// crust), the colour of edges facing open air, and the one-way platform and wall materials.
/// </summary>
public sealed record TerrainStyle(
    string Prefix,
    Ramp Soil,
    Ramp Surface,
    Rgba Edge,
    Ramp Platform,
    Ramp Wall,
    Rgba Mortar,
    uint Seed);
