using Jetpack.Game.Player;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// Short prompts that teach a control where the play first needs it, named by its binding on the
/// device in use: the jet pack in a level's first seconds (until it has been switched on once in the
/// run), firing once a weapon is in the hands (until the first shot), reloading while the pistol's
/// magazine is empty and the reserve is not. Flying is taught by the jet pack's own "hold" label, and a
/// lever by its control. The prompt sits on a dark plate, low in the middle, clear of the HUD band.
/// </summary>
public sealed class ControlPrompts : Component
{
    /// <summary>Seconds of each level in which the jet pack is offered, until it has been used.</summary>
    public const float JetPackSeconds = 8f;

    /// <summary>The plate that shows the prompt; hidden while there is nothing to teach.</summary>
    public SceneObject? plate;

    public UiText? text;
    public JetPack? jetPack;
    public Pistol? pistol;
    public Blaster? blaster;
    public PlayerProperties? record;

    private readonly string[] texts = new string[(int)Lesson.JetPack + 1];
    private readonly string?[] namesInTexts = new string?[(int)Lesson.JetPack + 1];
    private double levelStart;
    private Lesson shownLesson;
    private string? shownName;

    /// <summary>What a prompt teaches; each names one action.</summary>
    internal enum Lesson
    {
        None,
        Reload,
        Fire,
        FireOrClick,
        JetPack,
    }

    /// <summary>Makes every prompt's text with the level, so that a prompt coming up in play makes no text.</summary>
    protected override void OnFirstFrame()
    {
        levelStart = Time.Time;
        for (var lesson = Lesson.Reload; lesson <= Lesson.JetPack; lesson++)
        {
            TextOf(lesson, NameIn(lesson));
        }
    }

    protected override void OnFrame()
    {
        var lessons = Lessons.Of(Runtime);
        lessons.JetPack |= jetPack?.JetOn == true;
        lessons.Fire |= Input.WasPressed(GameAction.Fire) && WeaponInHands();
        Show(Needed(lessons));
    }

    private Lesson Needed(Lessons lessons)
    {
        if (record is null || !record.isAlive || record.GameOver || record.LevelCoplete)
        {
            return Lesson.None;
        }

        if (pistol is { IsLive: true, currentAmmo: 0, allAmmo: > 0, IsReloading: false })
        {
            return Lesson.Reload;
        }

        if (!lessons.Fire && WeaponInHands())
        {
            return Input.GamepadInUse ? Lesson.Fire : Lesson.FireOrClick;
        }

        return !lessons.JetPack && record.isHaveFeel && Time.Time - levelStart < JetPackSeconds ? Lesson.JetPack : Lesson.None;
    }

    private bool WeaponInHands() => pistol?.IsLive == true || blaster?.IsLive == true;

    /// <summary>Rewrites the prompt only when it or the name of its control changes, so a shown prompt costs nothing per frame.</summary>
    private void Show(Lesson lesson)
    {
        var name = NameIn(lesson);
        if (lesson == shownLesson && ReferenceEquals(name, shownName))
        {
            return;
        }

        shownLesson = lesson;
        shownName = name;
        plate?.Switch(lesson != Lesson.None);
        if (text is not null)
        {
            text.Text = TextOf(lesson, name);
        }
    }

    /// <summary>The name of the control a prompt teaches, as bound now.</summary>
    private string? NameIn(Lesson lesson) => lesson switch
    {
        Lesson.Reload => ControlNames.Of(Input, GameAction.Reload),
        Lesson.Fire or Lesson.FireOrClick => ControlNames.Of(Input, GameAction.Fire),
        Lesson.JetPack => ControlNames.Of(Input, GameAction.JetPack),
        _ => null,
    };

    /// <summary>A prompt's text naming <paramref name="name"/>; made again only when the name changed.</summary>
    private string TextOf(Lesson lesson, string? name)
    {
        if (lesson == Lesson.None)
        {
            return "";
        }

        var at = (int)lesson;
        if (!ReferenceEquals(namesInTexts[at], name))
        {
            namesInTexts[at] = name;
            texts[at] = lesson switch
            {
                Lesson.Reload => $"PRESS {name} TO RELOAD",
                Lesson.Fire => $"PRESS {name} TO FIRE",
                Lesson.FireOrClick => $"PRESS {name} OR CLICK TO FIRE",
                _ => $"PRESS {name} FOR THE JET PACK",
            };
        }

        return texts[at];
    }

    /// <summary>What the player has shown they know, for the whole run: a prompt once learned does not come back.</summary>
    public sealed class Lessons
    {
        public bool JetPack { get; set; }

        public bool Fire { get; set; }

        public static Lessons Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<Lessons>();
    }
}
