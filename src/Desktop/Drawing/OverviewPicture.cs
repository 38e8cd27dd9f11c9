using Jetpack.Game.Scenes;
using Jetpack.Runtime;
using Raylib_cs;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Writes a PNG of a whole level, as the game draws it, one pixel per art pixel: the overview
/// pictures of the level README. The HUD is left out.
/// </summary>
internal static class OverviewPicture
{
    public static void Write(GameRuntime runtime, TextureCache textures, string path, RuntimeLog log)
    {
        if (LevelOverview.FrameWholeLevel(runtime) is not { } size)
        {
            log.Warn($"No overview written to {path}: the scene {runtime.ActiveScene?.Name} is not a level.");
            return;
        }

        textures.Prepare(runtime.DrawList, runtime.Textures);
        using var picture = new WorldPicture(textures);
        picture.Render(runtime.DrawList, size);

        // Render targets hold their rows bottom first.
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFlipVertical(ref image);
        var full = Path.GetFullPath(path);
        var written = PngFile.TryWrite(image, full, out var problem);
        Raylib.UnloadImage(image);
        log.Write(written ? $"Level overview written to {full}." : $"The level overview could not be written to {full} ({problem}).");
    }
}
