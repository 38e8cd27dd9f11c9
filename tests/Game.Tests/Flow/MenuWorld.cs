using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Scenes;
using Jetpack.Game.Templates;
using Jetpack.Runtime;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests.Flow;

/// <summary>
/// The game's two menu scenes at build indices 0 and 1, with six small levels behind them (flat
/// ground, the player and the level HUD with its pause button) at 2 to 7, for driving the menus as
/// a player would: clicking buttons by their object names, or pressing keys.
/// </summary>
internal sealed class MenuWorld
{
    private static readonly ContentFolder Content = ContentFolder.Locate();

    private MenuWorld(int storedProgress)
    {
        var scenes = new SceneList();
        scenes.Add(SceneNames.MainMenu, MainMenuScene.Build);
        scenes.Add(SceneNames.LevelSelect, LevelSelectScene.Build);
        for (var level = 1; level <= 6; level++)
        {
            scenes.Add(SceneNames.Level(level), BuildLevel);
        }

        scenes.Add(SceneNames.Ending, _ => { });
        var settings = StoredSettings.InMemory();
        if (storedProgress != 0)
        {
            settings.WriteNumber(LevelController.ProgressKey, storedProgress);
        }

        Host = new HeadlessHost(scenes, settings);
        GameSetup.Install(Host.Runtime, Content);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Scene Scene => Host.Scene;

    public float TimeScale => Runtime.Clock.TimeScale;

    /// <summary>
    /// A run that starts in scene <paramref name="buildIndex"/> with "LevelComplete" stored as
    /// <paramref name="storedProgress"/> (0 stores nothing); <paramref name="host"/> fills in the host's
    /// services before the first scene, as a front end would.
    /// </summary>
    public static MenuWorld Start(int buildIndex, int storedProgress = 0, Action<HostServices>? host = null)
    {
        var world = new MenuWorld(storedProgress);
        host?.Invoke(world.Runtime.Host);
        world.Host.Start(buildIndex);
        world.Step(2);
        return world;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public SceneObject Find(string name) => Scene.FindByName(name) ?? throw new Xunit.Sdk.XunitException($"No object named '{name}' in {Scene.Name}.");

    public T Find<T>(string name) where T : class => Find(name).Get<T>() ?? throw new Xunit.Sdk.XunitException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>Presses and releases the pointer on the middle of the named object, then lets two frames pass.</summary>
    public void Click(string name)
    {
        var centre = ScreenCentreOf(Find(name));
        Host.Input.PointerAt(Host.Frame, centre, pressed: true);
        Step();
        Host.Input.PointerAt(Host.Frame, centre, pressed: false);
        Step(2);
    }

    /// <summary>Taps each key in turn, a frame down and a frame up.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Tap(key);
            Step();
        }
    }

    public Vector2 ScreenCentreOf(SceneObject obj)
    {
        var canvas = CanvasOf(obj);
        return canvas.RectOf(obj).Centre * canvas.ScaleFor(Runtime.Input.ScreenSize);
    }

    private static Canvas CanvasOf(SceneObject obj)
    {
        for (var at = obj; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        throw new Xunit.Sdk.XunitException($"'{obj.Name}' is not on a canvas.");
    }

    private void BuildLevel(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        GameWorld.AddGround(scene, new Vector2(-40f, -2f), new Vector2(200f, 0f));
        var player = scene.Add(PlayerTemplate.Build(assets));
        scene.Add(LevelHud.Build(assets, player));
        scene.Add(new SceneObject("LevelController")).Add(new LevelController());
    }
}
