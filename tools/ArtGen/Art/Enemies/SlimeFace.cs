/*
 * Selects the face SlimeArt paints on its dome, with None leaving it blank.
 */
namespace Jetpack.Tools.ArtGen.Art.Enemies;

public enum SlimeFace
{
    None,
    Happy,
    Dizzy,
}
