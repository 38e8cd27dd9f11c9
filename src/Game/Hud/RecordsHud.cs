using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// Where the level times and records show: the run timer under the counters, the time lines and
/// medal of the level-complete panel, and the records on the level select's cards. Every line has a
/// dark copy under it, so it reads over the sky, the level and the panels.
/// </summary>
internal static class RecordsHud
{
    private static readonly Color Shadow = new(20, 16, 30, 220);

    /// <summary>The run timer, under the counter plate at the top left; hidden while the "Timer" option is off.</summary>
    public static void AddTimer(SceneObject root, LevelClock clock)
    {
        var obj = LevelHud.Widget(root, "RunTimer", Vector2.Zero, new Vector2(20f, 128f), new Vector2(200f, 36f));
        obj.Get<RectLayout>()!.Pivot = Vector2.Zero;
        var (text, shadow) = ShadowedLine(obj, 30f, EndScreens.Ink, TextAlignment.Left);
        obj.Add(new RunTimer { clock = clock, text = text, shadow = shadow });
    }

    /// <summary>The time lines and the medal on the level-complete <paramref name="panel"/>, filled in when it shows.</summary>
    public static void AddLevelTimes(GameAssets assets, SceneObject panel, LevelClock clock, float timesY, float medalY)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var times = new LevelTimesPanel
        {
            clock = clock,
            time = Line(panel, "Time", centre, new Vector2(-140f, timesY), 28f, EndScreens.Ink),
            best = Line(panel, "Best", centre, new Vector2(140f, timesY), 28f, EndScreens.Ink),
            newBest = Line(panel, "NewBest", centre, new Vector2(110f, medalY), 28f, EndScreens.Gold),
            medalName = Line(panel, "MedalName", centre, new Vector2(-90f, medalY), 26f, EndScreens.Gold),
            medal = LevelHud.Widget(panel, "Medal", centre, new Vector2(-190f, medalY), new Vector2(52f, 52f)).Add(new UiImage { Visible = false }),
            medalPictures = MedalPictures(assets),
        };
        panel.Add(times);
    }

    /// <summary>The record lines of a level select card: best time, crystals, medal; filled in at the card's first frame.</summary>
    public static void AddCardRecords(GameAssets assets, SceneObject card, int level)
    {
        var top = new Vector2(0.5f, 0f);
        card.Add(new LevelRecordCard
        {
            level = level,
            crystals = Line(card, "BestCrystals", top, new Vector2(34f, 252f), 26f, EndScreens.Ink, 160f),
            best = Line(card, "BestTime", top, new Vector2(0f, 296f), 24f, EndScreens.Ink, 260f),
            medal = LevelHud.Widget(card, "Medal", new Vector2(1f, 0f), new Vector2(-50f, 50f), new Vector2(48f, 48f)).Add(new UiImage { Visible = false }),
            medalPictures = MedalPictures(assets),
        });
    }

    /// <summary>Shows the picture of <paramref name="earned"/> (from <paramref name="pictures"/>: bronze, silver, gold), or hides the image for none.</summary>
    public static void ShowMedal(UiImage? medal, SpriteFrame[] pictures, Medal earned)
    {
        if (medal is null)
        {
            return;
        }

        medal.Visible = earned != Medal.None;
        if (earned != Medal.None)
        {
            medal.Picture = pictures[(int)earned - 1];
        }
    }

    public static SpriteFrame[] MedalPictures(GameAssets assets) =>
        [assets.Frame("medal", "bronze"), assets.Frame("medal", "silver"), assets.Frame("medal", "gold")];

    private static UiText Line(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float fontSize, Color colour, float width = 280f)
    {
        var obj = LevelHud.Widget(parent, name, anchor, offset, new Vector2(width, fontSize + 8f));
        var (text, shadow) = ShadowedLine(obj, fontSize, colour, TextAlignment.Centre);
        obj.Add(new ShadowFollower { text = text, shadow = shadow });
        return text;
    }

    /// <summary>A line of text over its dark copy, both covering <paramref name="obj"/>.</summary>
    private static (UiText Text, UiText Shadow) ShadowedLine(SceneObject obj, float fontSize, Color colour, TextAlignment alignment)
    {
        var back = LevelHud.Widget(obj, "Shadow", Vector2.Zero, new Vector2(2f, 3f), Vector2.Zero);
        MenuWidgets.Fill(back);
        back.Get<RectLayout>()!.Offset = new Vector2(2f, 3f);
        var shadow = back.Add(new UiText { FontSize = fontSize, Colour = Shadow, Alignment = alignment });
        var front = LevelHud.Widget(obj, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        MenuWidgets.Fill(front);
        var text = front.Add(new UiText { FontSize = fontSize, Colour = colour, Alignment = alignment });
        return (text, shadow);
    }
}
