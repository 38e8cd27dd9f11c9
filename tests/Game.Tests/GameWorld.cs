using System.Numerics;
using Jetpack.Game.Ads;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Game.Player;
using Jetpack.Game.Templates;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Ads;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Hosting;
using Jetpack.Runtime.Physics;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Tests;

/// <summary>
/// A small level built in code for the game's tests: flat ground, the player with its HUD, and
/// whatever a test adds. The game's real content (art, sound, data) is installed as in the game.
/// </summary>
internal sealed class GameWorld
{
    private static readonly ContentFolder Content = ContentFolder.Locate();

    private GameWorld(Action<GameWorld, Scene> furnish)
    {
        var scenes = new SceneList();
        scenes.Add("MainMenu", _ => { });
        scenes.Add("menuLevel", _ => { });
        for (var level = 1; level <= 6; level++)
        {
            scenes.Add($"Level{level}", scene => furnish(this, scene));
        }

        scenes.Add("Ending", _ => { });
        Host = new HeadlessHost(scenes);
        GameSetup.Install(Host.Runtime, Content);
        Advertising = new AdvertisingStandIn(AdvertisingMode.On, Host.Runtime.Log);
        Host.Runtime.Host.Advertising = Advertising;
    }

    /// <summary>The advertising service the game asks: the local stand-in, showing every request.</summary>
    public AdvertisingStandIn Advertising { get; private set; }

    /// <summary>Answers the game's advertising requests as <paramref name="mode"/> says from the next scene start on.</summary>
    public GameWorld WithAdvertising(AdvertisingMode mode)
    {
        Advertising = new AdvertisingStandIn(mode, Host.Runtime.Log);
        Host.Runtime.Host.Advertising = Advertising;
        return this;
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Scene Scene => Host.Scene;

    public PlayerProperties Record => Host.Runtime.Shared.Get<PlayerProperties>();

    public GameAssets Assets => Host.Runtime.Shared.Get<GameAssets>();

    /// <summary>The character, found among all the scene's objects so that a hidden (dead) one is found too.</summary>
    public SceneObject Player => Scene.Objects.First(o => o.Tag == Tags.Player);

    public PlayerController Controller => Player.Get<PlayerController>()!;

    public WeaponInventory Inventory => Player.Get<WeaponInventory>()!;

    public RigidBody Body => Player.Get<RigidBody>()!;

    public SceneObject Hud => Scene.FindByName(LevelHud.Name)!;

    /// <summary>What the player's sprite looks like in the last frame's draw list.</summary>
    public DrawItem PlayerSprite => Host.Runtime.DrawList.Items.Single(i => i.Kind == DrawKind.Sprite && i.Space == DrawSpace.World && i.Order == PlayerTemplate.DrawOrder);

    /// <summary>The text a HUD label shows ("Crystals", "Fuel", "Hold").</summary>
    public string Label(string name) => Scene.FindByName(name)!.Get<UiText>()!.Text;

    /// <summary>A level at build index 2 with ground under x from -40 to 200 at height 0 (unless <paramref name="flatGround"/> is false), the player at <paramref name="start"/>.</summary>
    public static GameWorld Start(Vector2 start = default, Action<GameWorld, Scene>? furnish = null, int buildIndex = 2, bool flatGround = true)
    {
        var world = new GameWorld((w, scene) =>
        {
            if (flatGround)
            {
                AddGround(scene, new Vector2(-40f, -2f), new Vector2(200f, 0f));
            }

            var player = PlayerTemplate.Build(w.Assets);
            player.LocalPosition = new Vector3(start, 0f);
            scene.Add(player);
            scene.Add(LevelHud.Build(w.Assets, player));
            furnish?.Invoke(w, scene);
        });
        world.Host.Start(buildIndex);
        return world;
    }

    /// <summary>A solid box tagged "Ground" between two corners.</summary>
    public static SceneObject AddGround(Scene scene, Vector2 min, Vector2 max, string tag = Tags.Ground)
    {
        var ground = new SceneObject("Ground") { Tag = tag, LocalPosition = new Vector3((min + max) / 2f, 0f) };
        ground.Add(new Shape { Kind = ShapeKind.Box, Size = max - min });
        return scene.Add(ground);
    }

    /// <summary>
    /// A trigger area with a tag, as enemies, death zones and pick-ups have: on an object with a
    /// kinematic body, or static when <paramref name="kinematic"/> is false.
    /// </summary>
    public static SceneObject AddArea(Scene scene, string tag, Vector2 centre, Vector2 size, bool kinematic = true)
    {
        var area = new SceneObject(tag) { Tag = tag, LocalPosition = new Vector3(centre, 0f) };
        if (kinematic)
        {
            area.Add(new RigidBody { Kind = BodyKind.Kinematic });
        }

        area.Add(new Shape { Kind = ShapeKind.Box, Size = size, IsTrigger = true });
        return scene.Add(area);
    }

    /// <summary>A template of the game placed with its base at <paramref name="at"/>.</summary>
    public static SceneObject Place(Scene scene, SceneObject obj, Vector2 at)
    {
        obj.LocalPosition = new Vector3(at, 0f);
        return scene.Add(obj);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="maxFrames"/>; returns the frames run.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frames = 1; frames <= maxFrames; frames++)
        {
            Step();
            if (done())
            {
                return frames;
            }
        }

        throw new Xunit.Sdk.XunitException($"Still waiting after {maxFrames} frames.");
    }

    /// <summary>Lets the player settle on the ground.</summary>
    public GameWorld Settle()
    {
        Step(30);
        return this;
    }
}
