/*
 * Steps a complete game world and checks three components: Health, which shows hearts as child
 * objects; GameOver, which Health drives when the player dies; and Invisible, which fades a
 * sprite. The private WithHeartRow builds the world for the heart and game-over tests, wiring
 * Health to the player, the shared record and the screen. Those tests then write health straight
 * into the record, step some frames and read the outcome from scene objects, component fields, log
 * lines and audio events. The fade test needs none of that and furnishes its own world.
 */
using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Tests.Player;

/// <summary>The heart-row variant of the health display with its own game-over screen.</summary>
public class HeartRowTests
{
    [Fact]
    public void TheRowHasOneHeartFewerThanTheMaximumAndLosesOnePerFrame()
    {
        var world = WithHeartRow();
        var row = world.Scene.FindByName("HeartRow")!;
        // With maxHealth 3 the row holds two bars. Bar1 lies at x = 11, one unit to the right of
        // the row's own origin at (10, 5).
        Assert.Equal(["Bar0", "Bar1"], row.Children.Select(c => c.Name));
        Assert.Equal(new Vector3(11f, 5f, 0f), row.Children[1].Position);

        // Health 2 equals the number of bars, so three frames must leave both in place. Only the
        // drop to 1 removes a bar, and it is the last one.
        world.Record.heath = 2;
        world.Step(3);
        Assert.Equal(2, row.Children.Count);

        world.Record.heath = 1;
        world.Step();
        Assert.Equal(["Bar0"], row.Children.Select(c => c.Name));
        Assert.Contains("минус ХП1", world.Host.LogLines);
    }

    [Fact]
    public void AtZeroTheDeathRunsOnceAndThePanelComesASecondLaterWithItsSoundOnce()
    {
        var world = WithHeartRow();
        var screen = world.Scene.FindComponent<GameOver>()!;
        // A value below zero stands for damage that overshoots: death has to start there as well,
        // not only at exactly 0.
        world.Record.heath = -2;
        world.Step();

        Assert.True(screen.GmOv);
        Assert.Null(world.Scene.FindByName("HeartRow"));
        Assert.Null(world.Player.Get<PlayerController>());
        Assert.False(world.Player.Get<Sprite>()!.Enabled);
        Assert.NotNull(world.Scene.Objects.FirstOrDefault(o => o.Name.StartsWith("DeadParticle", StringComparison.Ordinal)));
        world.Step();
        Assert.True(screen.healthAds!.IsSwitchedOn);

        // Two frames have passed since health was set. After 51 the panel is still off and after
        // 66 it is on, which brackets the one-second delay at 60 frames.
        world.Step(49);
        Assert.False(screen.Gm!.IsSwitchedOn);
        world.Step(15);
        Assert.True(screen.Gm!.IsSwitchedOn);
        Assert.True(screen.fon!.IsSwitchedOn);

        // From the end of the 8 s countdown the panel is asked for again every frame: the sound still plays once.
        world.Step(8 * 60);
        Assert.Equal(1f, screen.timer);
        Assert.False(screen.healthAds!.IsSwitchedOn);
        Assert.Single(world.Host.Audio.Events, e => e.Clip == screen.clip && e.Kind == AudioEventKind.OneShot);
        // Together with the single one-shot above, this rules out a sound that is cut off and
        // begun again.
        Assert.DoesNotContain(world.Host.Audio.Events, e => e.Kind == AudioEventKind.Stop && e.Source == screen.audio);
    }

    [Fact]
    public void AFrozenGameStopsTheCountdown()
    {
        var world = WithHeartRow();
        var screen = world.Scene.FindComponent<GameOver>()!;
        world.Record.heath = 0;
        world.Step(60);
        // The timer is read after a second of normal running, so the test compares with whatever
        // was reached and needs no fixed number. The host goes on stepping frames; only the time
        // scale is zero.
        var timer = screen.timer;
        world.Host.Runtime.Clock.TimeScale = 0f;
        world.Step(120);

        Assert.Equal(timer, screen.timer);
        Assert.Equal(timer, screen.timerAds!.FillFraction);
    }

    [Fact]
    public void InvisibleFadesItsSpriteFromTwoSecondsOnInTwentyOneSteps()
    {
        var world = GameWorld.Start(furnish: (w, scene) =>
        {
            var ghost = scene.Add(new SceneObject("Ghost"));
            ghost.Add(new Sprite { Frame = w.Assets.Frame("heart", "full") });
            ghost.Add(new Invisible());
        });
        var sprite = world.Scene.FindByName("Ghost")!.Get<Sprite>()!;
        var alphas = new List<byte>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            world.Step();
            // A sprite without a material of its own counts as fully opaque.
            var alpha = sprite.Material?.Color.A ?? 255;
            // Only changes are stored, so the list's length counts levels and not frames: 21
            // entries mean the first value plus 20 changes.
            if (alphas.Count == 0 || alphas[^1] != alpha)
            {
                alphas.Add(alpha);
            }

            // Frame 115 is the 116th step, about 1.93 s in, so the sprite must still be opaque
            // just before the two-second mark.
            if (frame == 115)
            {
                Assert.Equal(255, alpha);
            }
        }

        Assert.Equal(21, alphas.Count);
        Assert.Equal(0, alphas[^1]);
        Assert.True(world.Scene.FindByName("Ghost")!.Exists);
    }

    /// <summary>A world with maxHealth 3, the heart row at (10, 5) and its game-over screen; the HUD's hearts switched off.</summary>
    private static GameWorld WithHeartRow() => GameWorld.Start(furnish: static (w, scene) =>
    {
        w.Record.maxHealth = 3;
        var heart = scene.Add(new SceneObject("Heart"));
        heart.Add(new Sprite { Frame = w.Assets.Frame("heart", "full") });
        // This object only serves Health as its fullHeath; switched off, it does not appear as an
        // extra heart beside the row.
        heart.Switch(false);

        var screen = scene.Add(new SceneObject("GameOver"));
        screen.Add(new AudioSource());
        var gameOver = screen.Add(new GameOver
        {
            speed = 10f,
            clip = w.Assets.Clip("GameOver"),
            Ray = Part(scene, screen, "Ray"),
            Gm = Part(scene, screen, "Panel"),
            healthAds = Part(scene, screen, "Offer"),
            fon = Part(scene, screen, "Backdrop"),
            timerAds = new Jetpack.Runtime.UI.UiImage(),
        });
        // The image is created in the initializer above and attached here, so the screen and the
        // Dial object share one instance and the tests can read its fill through the screen.
        Part(scene, screen, "Dial").Add(gameOver.timerAds!);

        // The lookup by tag needs the player to be in the scene already when this callback runs.
        var player = scene.Objects.First(o => o.Tag == Tags.Player);
        var row = scene.Add(new SceneObject("HeartRow") { LocalPosition = new Vector3(10f, 5f, 0f) });
        row.Add(new Health
        {
            fullHeath = heart,
            playerProperties = w.Record,
            playerController = player.Get<PlayerController>(),
            PlayerSprite = player.Get<Sprite>(),
            gameOver = gameOver,
        });
        scene.FindByName(Jetpack.Game.Hud.HeartsHud.Name)!.Switch(false);
        w.Record.heath = 3;
    }).Settle();

    private static SceneObject Part(Scene scene, SceneObject parent, string name)
    {
        var part = new SceneObject(name);
        part.SetParent(parent, keepWorldPosition: false);
        // Panel, Offer and Backdrop start switched off, so finding one of them on later proves
        // that the game-over screen did it. Ray and Dial start on.
        part.Switch(name is "Ray" or "Dial");
        return part;
    }
}
