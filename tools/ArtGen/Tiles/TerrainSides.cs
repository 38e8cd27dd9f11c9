namespace Jetpack.Tools.ArtGen.Tiles;

/// <summary>Which sides of a ground tile face open air, and which top corner meets a lower surface.</summary>
[Flags]
public enum TerrainSides
{
    None = 0,
    Top = 1,
    Left = 2,
    Right = 4,
    Bottom = 8,
    InnerLeft = 16,
    InnerRight = 32,
}
