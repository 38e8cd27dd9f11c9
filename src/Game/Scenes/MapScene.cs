using System.Numerics;
using Jetpack.Game.Hud;
using Jetpack.Game.Levels;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Scenes;

/// <summary>
/// A level designer's map played as a level ("--map FILE.tmj"): any map file, built with the game's
/// templates like a shipped level, and read again from disk whenever F5 is pressed (<see cref="MapReload"/>).
/// A mistake in the map stops the game at the first load, as any broken level does; a mistake found
/// by F5 shows its message on screen instead, and F5 tries again once the map is mended.
/// </summary>
public static class MapScene
{
    public const string Name = "Map";

    /// <summary>The screen's name when the map read again has a mistake.</summary>
    public const string ErrorScreenName = "MapError";

    /// <summary>Characters on one line of the error screen.</summary>
    private const int LineLength = 64;

    /// <summary>Lines of the message the screen has room for; the log holds it whole.</summary>
    private const int MostMessageLines = 11;

    private static readonly Color Ink = new(250, 244, 228);

    /// <summary>Adds the scene of the map at <paramref name="mapFile"/> after the game's own scenes; returns its build index.</summary>
    public static int AddTo(SceneList scenes, string mapFile)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        var path = Path.GetFullPath(mapFile);
        var firstLoad = true;
        return scenes.Add(Name, scene =>
        {
            var first = firstLoad;
            firstLoad = false;
            try
            {
                LevelScene.Build(scene, path);
            }
            catch (LevelFormatException mistake) when (!first && scene.Roots.Count == 0)
            {
                scene.Runtime.Log.Warn($"{MapReload.ReloadKey}: the map was not loaded: {mistake.Message}");
                scene.Add(ErrorScreen(mistake.Message));
            }

            scene.Add(new SceneObject(nameof(MapReload))).Add(new MapReload());
        });
    }

    private static SceneObject ErrorScreen(string message)
    {
        var root = new SceneObject(ErrorScreenName);
        root.Add(new Canvas());
        var lines = new List<string> { "The map has a mistake:" };
        lines.AddRange(Wrap(message).Take(MostMessageLines));
        lines.Add("");
        lines.Add($"Mend it, save, and press {MapReload.ReloadKey} to load it again.");
        var panel = LevelHud.Widget(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1160f, 80f + (lines.Count * 40f)));
        panel.Add(new UiImage { Tint = new Color(20, 24, 40, 230) });
        for (var i = 0; i < lines.Count; i++)
        {
            var line = LevelHud.Widget(panel, $"Line{i}", new Vector2(0.5f, 0f), new Vector2(0f, 60f + (i * 40f)), new Vector2(1100f, 36f));
            line.Add(new UiText { Text = lines[i], FontSize = 26f, Colour = Ink, Alignment = TextAlignment.Centre });
        }

        return root;
    }

    /// <summary>The message in lines of at most <see cref="LineLength"/> characters, broken at spaces where it can be.</summary>
    private static IEnumerable<string> Wrap(string text)
    {
        var rest = text.Trim();
        while (rest.Length > LineLength)
        {
            var cut = rest.LastIndexOf(' ', LineLength);
            cut = cut <= 0 ? LineLength : cut;
            yield return rest[..cut];
            rest = rest[cut..].TrimStart();
        }

        yield return rest;
    }
}
