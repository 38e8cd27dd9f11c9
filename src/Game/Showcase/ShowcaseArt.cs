using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Showcase;

/// <summary>The game's sprite manifest for the showcase scenes, or null (and one log line) when the art has not been generated.</summary>
internal static class ShowcaseArt
{
    public static SpriteManifest? TryLoad(Scene scene)
    {
        var runtime = scene.Runtime;
        var content = runtime.Host.ContentFolder ?? FindContent();
        if (content is null || !File.Exists(Path.Combine(content, SpriteManifest.ArtFolder, SpriteManifest.FileName)))
        {
            runtime.Log.Warn($"{scene.Name}: no sprite manifest under {content ?? "(no content folder)"}; plain rectangles stand in for the art.");
            return null;
        }

        return SpriteManifest.Load(content, runtime.Textures);
    }

    private static string? FindContent()
    {
        try
        {
            return Content.ContentFolder.Locate().Root;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }
}
