/*
 * Selects which ink pixels PlayerPainter.PaintEyes sets on the hero's face.
 */
namespace Jetpack.Tools.ArtGen.Art.Characters;

public enum PlayerEyes
{
    Open,
    Closed,
    Hurt,
    Dead,
}
