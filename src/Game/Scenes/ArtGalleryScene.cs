using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>
/// Every frame of every sprite sheet laid out on one screen, sheet by sheet in rows, for checking the
/// art at a glance ("--scene ArtGallery"). Big sheets (backgrounds, the title) are shown small.
/// </summary>
public static class ArtGalleryScene
{
    public const string Name = "ArtGallery";

    /// <summary>Width of the gallery in world units; rows wrap there.</summary>
    private const float RowWidth = 60f;

    private const float Gap = 0.5f;

    public static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var cursor = Vector2.Zero;
        var rowHeight = 0f;
        foreach (var sheet in assets.Art.Sheets.OrderBy(s => s.FrameWidth * s.FrameHeight))
        {
            var scale = sheet.FrameWidth > 64 ? 0.25f : 1f;
            foreach (var animation in sheet.Animations)
            {
                foreach (var frame in animation.Frames)
                {
                    var size = frame.WorldSize * scale;
                    if (cursor.X + size.X > RowWidth)
                    {
                        cursor = new Vector2(0f, cursor.Y - rowHeight - Gap);
                        rowHeight = 0f;
                    }

                    var obj = new SceneObject($"{sheet.Name}/{animation.Name}")
                    {
                        LocalPosition = new Vector3(cursor.X + (size.X * frame.Pivot.X), cursor.Y - size.Y + (size.Y * frame.Pivot.Y), 0f),
                        LocalScale = new Vector3(scale, scale, 1f),
                    };
                    obj.Add(new Sprite { Frame = frame });
                    scene.Add(obj);
                    cursor.X += size.X + Gap;
                    rowHeight = MathF.Max(rowHeight, size.Y);
                }
            }
        }

        var bottom = cursor.Y - rowHeight;
        var camera = scene.Add(new SceneObject("Camera") { LocalPosition = new Vector3(RowWidth / 2f, bottom / 2f, 0f) });
        camera.Add(new Camera { HalfHeight = MathF.Max(-bottom / 2f + 1f, RowWidth * 9f / 32f + 1f), Background = new Color(40, 44, 60) });
    }
}
