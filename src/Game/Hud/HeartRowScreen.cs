/*
 * Builds the game-over screen under a HUD root and wires it to one GameOver component. AddTo
 * creates that component first, since the buttons name its methods as their targets, and hands it
 * the finished parts at the end. The panel and the countdown card are both built switched off, and
 * GameOver receives references to them.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The game-over screen of the heart-row variant (<see cref="GameOver"/>) on a HUD: the countdown card
/// while the 8 s run out (this variant has no continue), then the panel on the dark backdrop with the
/// turning rays; its sound plays once.
/// </summary>
public static class HeartRowScreen
{
    public const string Name = "HeartRowGameOver";

    public static GameOver AddTo(GameAssets assets, SceneObject root, SceneObject? music)
    {
        var screen = EndScreens.FullArea(root, Name);
        screen.Add(new AudioSource { Group = AudioGroup.Effects });
        var gameOver = new GameOver { speed = EndScreens.RaySpeed, clip = assets.Clip("GameOver"), musicmanager = music };
        // Later siblings draw over earlier ones, so the backdrop and rays must be made before the
        // panel and the card.
        var (backdrop, rays) = EndScreens.Backdrop(assets, screen);

        var panel = EndScreens.Panel(assets, screen, "Panel", new Vector2(560f, 380f), "GAME OVER");
        // The three button offsets step down by 84 px, which leaves 12 px between buttons 72 px
        // high.
        var wide = new Vector2(320f, 72f);
        var restart = EndScreens.Button(assets, panel, "Restart", "RESTART", new Vector2(0f, -52f), wide, gameOver, nameof(GameOver.RestartLevelBtn));
        EndScreens.Button(assets, panel, "Levels", "LEVELS", new Vector2(0f, 32f), wide, gameOver, nameof(GameOver.LevelMenuBtn));
        EndScreens.Button(assets, panel, "Home", "HOME", new Vector2(0f, 116f), wide, gameOver, nameof(GameOver.HomeMenuBtn));
        EndScreens.Focus(panel, restart, gameOver, nameof(GameOver.LevelMenuBtn));
        panel.Switch(false);

        var card = EndScreens.Panel(assets, screen, "Countdown", new Vector2(480f, 200f), "OUT OF HEARTS");
        EndScreens.Caption(card, "Caption", "NO CONTINUE ON A HEART ROW", new Vector2(0f, 0f), 24f, EndScreens.Ink);
        var trough = LevelHud.Widget(card, "Bar", new Vector2(0.5f, 0.5f), new Vector2(0f, 48f), new Vector2(380f, 24f));
        trough.Add(new UiImage { Tint = new Color(12, 10, 24, 230) });
        var fill = LevelHud.Widget(trough, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(-8f, -8f));
        // Stretched over the trough, the fill counts its size as a difference: 380 x 24 less 8
        // each way gives 372 x 16, a 4 px rim all round.
        fill.Get<RectLayout>()!.AreaTo = Vector2.One;
        gameOver.timerAds = fill.Add(new UiImage { Tint = EndScreens.Gold, Fill = FillSweep.Horizontal, FillFraction = 0f });
        card.Switch(false);

        gameOver.Ray = rays;
        gameOver.fon = backdrop;
        gameOver.Gm = panel;
        gameOver.healthAds = card;
        return screen.Add(gameOver);
    }
}
