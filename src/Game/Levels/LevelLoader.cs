using System.Numerics;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// Builds a Tiled map into a scene: one object per tile layer (with merged ground and hazard boxes),
/// and the templates, markers and references of the object layers. Everything is made and checked
/// outside the scene first, so a broken map adds nothing; its error is a <see cref="LevelFormatException"/>.
/// Around every map it adds walls on the left, right and top and a fatal strip under it (<see cref="MapEdges"/>).
/// Call it from the scene's builder: the creation moments then run once the whole level is in place.
/// </summary>
public static class LevelLoader
{
    private const string SceneProperty = "scene";
    private const string SettingProperty = "setting";
    private const string MusicProperty = "music";

    /// <summary>Loads the map at <paramref name="path"/>; its tilesets are read only from under <paramref name="tilesetFolder"/> (the map's folder unless told).</summary>
    public static LoadedLevel Load(string path, Scene scene, TemplateCatalog templates, string? tilesetFolder = null) =>
        Build(TiledMap.Load(path, tilesetFolder), scene, templates);

    public static LoadedLevel Build(TiledMap map, Scene scene, TemplateCatalog templates)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(templates);
        var level = ReadSettings(map);
        var built = BuildDetached(map, scene, templates);
        foreach (var obj in built)
        {
            scene.Add(obj);
        }

        scene.Add(MapEdges.Build(map.Width, map.Height));
        return level with { Objects = built };
    }

    private static List<SceneObject> BuildDetached(TiledMap map, Scene scene, TemplateCatalog templates)
    {
        var built = new List<SceneObject>();
        var tiles = new TileLayerBuilder(map, scene.Runtime.Textures, scene.Runtime.Shared.Find<Content.GameAssets>()?.Content.Root);
        var objects = new ObjectBuilder(map.File, templates, new MapSpace(map.Height));
        var tileLayerIndex = 0;
        foreach (var layer in map.Layers)
        {
            if (layer.Kind == TiledLayerKind.Tiles)
            {
                var layerObject = tiles.Build(layer, tileLayerIndex++);
                if (layerObject is not null)
                {
                    built.Add(layerObject);
                }
            }
            else
            {
                layer.Properties.RejectUnknown(new ErrorPlace(map.File, $"layer '{layer.Path}'"));
                objects.Build(layer, built);
            }
        }

        objects.WireReferences();
        return built;
    }

    private static LoadedLevel ReadSettings(TiledMap map)
    {
        var place = new ErrorPlace(map.File, "map properties");
        map.Properties.RejectUnknown(place, SceneProperty, SettingProperty, MusicProperty);
        var sceneName = map.Properties.String(SceneProperty, place) ?? Path.GetFileNameWithoutExtension(map.File);
        var setting = map.Properties.String(SettingProperty, place) switch
        {
            null or "grass" => LevelSetting.Grass,
            "dusk" => LevelSetting.Dusk,
            "glacier" => LevelSetting.Glacier,
            "ice" => LevelSetting.Ice,
            "volcano" => LevelSetting.Volcano,
            "summit" => LevelSetting.Summit,
            var other => throw place.Fail($"the setting \"{PrintableText.Excerpt(other)}\" is not one of grass, dusk, glacier, ice, volcano, summit."),
        };
        var area = new WorldArea(Vector2.Zero, new Vector2(map.Width, map.Height));
        return new LoadedLevel(sceneName, area, setting, map.Background, map.Properties.String(MusicProperty, place), []);
    }
}
