namespace Jetpack.Runtime.Drawing;

/// <summary>The size of the game's pixels in the world: art is drawn 16 px to one world unit.</summary>
public static class WorldUnits
{
    public const float PixelsPerUnit = 16f;
}
