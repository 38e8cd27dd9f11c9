using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Audio;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// The game-over screen of the heart-row variant (<see cref="Player.Health"/>): once <see cref="GmOv"/>
/// is raised it shows the continue offer with an 8 s countdown, then the panel; the rays turn all the
/// while. The panel's sound plays once per game over, however often the panel is shown again.
/// </summary>
public sealed class GameOver : Component
{
    /// <summary>Countdown progress per second of game time: the offer lasts 8 s.</summary>
    public const float CountdownPerSecond = 0.125f;

    /// <summary>Turning speed of <see cref="Ray"/>, degrees per second (clockwise on screen when positive).</summary>
    public float speed;

    public SceneObject? Ray;

    /// <summary>The game-over panel.</summary>
    public SceneObject? Gm;

    /// <summary>Game over is in progress; raised by the heart row, never cleared here.</summary>
    public bool GmOv;

    public AudioSource? audio;

    /// <summary>The game-over sound.</summary>
    public AudioClip? clip;

    public SceneObject? musicmanager;

    /// <summary>The continue offer.</summary>
    public SceneObject? healthAds;

    /// <summary>The offer's countdown, shown as its fill.</summary>
    public UiImage? timerAds;

    /// <summary>Countdown progress: 0 at start, held at 1 once run out.</summary>
    public float timer;

    /// <summary>The dark backdrop.</summary>
    public SceneObject? fon;

    private bool soundPlayed;

    protected override void OnFirstFrame() => audio = Get<AudioSource>();

    protected override void OnFrame()
    {
        if (Ray is not null)
        {
            Ray.LocalRotation += new Vector3(0f, 0f, -speed * Time.FrameTime);
        }

        if (!GmOv)
        {
            return;
        }

        healthAds?.Switch(true);
        timer += Time.FrameTime * CountdownPerSecond;
        if (timerAds is not null)
        {
            timerAds.FillFraction = timer;
        }

        if (timer > 1f)
        {
            timer = 1f;
            healthAds?.Switch(false);
            GmActive();
        }
    }

    /// <summary>Shows the panel and the backdrop; also called by name 1 s after the death.</summary>
    public void GmActive()
    {
        Gm?.Switch(true);
        fon?.Switch(true);

        // Stopping the source after playing (and again on every later call) would cut the sound off
        // before it is heard; it plays once per game over instead.
        if (GmOv && !soundPlayed && audio is not null)
        {
            soundPlayed = true;
            audio.PlayOver(clip);
        }
    }

    public void RestartLevelBtn() => SceneChange.Load(Runtime, Scene.BuildIndex);

    public void HomeMenuBtn() => SceneChange.Load(Runtime, SceneNames.MainMenu);

    public void LevelMenuBtn() => SceneChange.Load(Runtime, SceneNames.LevelSelect);

    public void SelectLevel() => SceneChange.Load(Runtime, Scene.BuildIndex + 1);
}
