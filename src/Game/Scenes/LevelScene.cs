using Jetpack.Game.Audio;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Levels;
using Jetpack.Game.Records;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>
/// Builds a level scene: the map's tiles and objects, then what every level has around them — the
/// level controller, the following camera with the setting's sky, the HUD hooked to the player, and
/// the setting's music.
/// </summary>
public static class LevelScene
{
    /// <summary>Builds the level of <paramref name="mapFile"/> (a path under content/, or a full path) into the scene.</summary>
    public static void Build(Scene scene, string mapFile)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var templates = scene.Runtime.Shared.Get<TemplateCatalog>();
        var mapPath = assets.Content.PathOf(mapFile);
        var level = LevelLoader.Load(mapPath, scene, templates, assets.Content.Root);
        var look = LevelLook.For(level.Setting);
        if (level.Music is { } music && !assets.HasClip(music))
        {
            throw new LevelFormatException(mapPath, "map properties", $"the music \"{music}\" is not a sound of the game (a name such as MusicIce, for content/sound/MusicIce.wav).");
        }

        scene.Add(new SceneObject("LevelController")).Add(new LevelController());

        var player = scene.FindByTag(Tags.Player)
            ?? throw new LevelFormatException(mapPath, "", $"no object of class '{PlayerTemplate.Name}' is placed; a level needs one.");
        scene.Add(new SceneObject(LevelClock.ObjectName)).Add(new LevelClock { Player = player });
        FollowPlayer(scene, player);
        var camera = CameraTemplate.Build(assets, look);
        camera.LocalPosition = player.Position;
        camera.GetInTree<Camera>()!.Limits = level.Area;
        scene.Add(camera);
        scene.Add(LevelHud.Build(assets, player));
        scene.Add(Music(assets, level.Music ?? look.Music));
    }

    /// <summary>Every fire point the map placed without a player follows the level's player.</summary>
    private static void FollowPlayer(Scene scene, SceneObject player)
    {
        foreach (var obj in scene.Objects)
        {
            foreach (var component in obj.Components)
            {
                if (component is FirePointsMove { playertransform: null } point)
                {
                    point.playertransform = player;
                }
            }
        }
    }

    private static SceneObject Music(GameAssets assets, string clip)
    {
        var music = new SceneObject("Music");
        music.Add(new AudioSource { Clip = assets.Clip(clip), Loop = true, Group = AudioGroup.Music, Volume = 0.8f });
        music.Add(new MusicPlayer());
        return music;
    }
}
