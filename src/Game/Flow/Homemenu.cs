using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Flow;

/// <summary>
/// The pause button's targets in a level: pausing freezes game time, opens the pause panel and
/// greys the button with its paused picture; from the panel the player resumes, opens the settings,
/// restarts, leaves for the main menu or the level list, or quits. Every way out sets the time
/// scale back to 1.
/// </summary>
public sealed class Homemenu : Component
{
    /// <summary>The pause button's tint while paused: red, green and blue 0.5471698 (140 of 255), alpha 1.</summary>
    public static readonly Color PausedTint = new(140, 140, 140);

    /// <summary>The pause panel.</summary>
    public SceneObject? homemenu;

    /// <summary>The settings panel.</summary>
    public SceneObject? settingsmenu;

    /// <summary>The pause button's image; tinted grey while paused.</summary>
    public UiImage? btnhome;

    /// <summary>The pause button; its image's picture is swapped while paused.</summary>
    public UiButton? btnbutton;

    /// <summary>The pause button's picture while paused.</summary>
    public SpriteFrame btnSprite;

    /// <summary>The pause button's normal picture.</summary>
    public SpriteFrame btnSpriteNormal;

    /// <summary>True while the pause panel or the settings panel is open.</summary>
    public bool IsPaused => (homemenu?.IsSwitchedOn ?? false) || (settingsmenu?.IsSwitchedOn ?? false);

    public void Homemenustart()
    {
        homemenu?.Switch(true);
        Tint(PausedTint);
        Picture(btnSprite);
        Time.TimeScale = 0f;
    }

    public void Back()
    {
        homemenu?.Switch(false);
        settingsmenu?.Switch(false);
        Tint(Color.White);
        Picture(btnSpriteNormal);
        Time.TimeScale = 1f;
    }

    /// <summary>From the pause panel to the settings panel; time stays frozen.</summary>
    public void Settings()
    {
        homemenu?.Switch(false);
        settingsmenu?.Switch(true);
    }

    public void Starthomemenu()
    {
        SceneChange.Load(Runtime, SceneNames.MainMenu);
        Tint(Color.White);
        Picture(btnSpriteNormal);
        Time.TimeScale = 1f;
    }

    public void Levelmenu(int level)
    {
        SceneChange.Load(Runtime, level);
        Tint(Color.White);
        Picture(btnSpriteNormal);
        Time.TimeScale = 1f;
    }

    public void Restart() => SceneChange.Load(Runtime, Scene.BuildIndex);

    public void Quit()
    {
        SceneChange.Quit(Runtime);
        Tint(Color.White);
        Time.TimeScale = 1f;
    }

    private void Tint(Color tint)
    {
        if (btnhome is not null)
        {
            btnhome.Tint = tint;
        }
    }

    private void Picture(SpriteFrame picture)
    {
        if (btnbutton?.Image is { } image)
        {
            image.Picture = picture;
        }
    }
}
