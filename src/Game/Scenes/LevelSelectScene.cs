/*
 * Assembles the level select as one widget tree under a canvas and adds it to the scene when it is
 * complete. A MainMenu component on the root is the hub: cards, BACK, RESET and the confirmation
 * call its methods through bindings, and it is handed the cards and panel it works on. Paging is
 * shared by swipeMenu and LevelPages, which both sit on the Pages widget and refer to the same
 * scroll bar. GameAssets must already be in the runtime's shared store when Build is called.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Game.Hud;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Scenes;

/// <summary>
/// The level select: one card per level on a row of pages that the pointer drags, the wheel, the
/// arrow buttons and the keys turn, snapping to the nearest card. Cards of levels not yet earned are
/// greyed with a padlock. BACK returns to the main menu; RESET wipes the progress after a
/// confirmation.
/// </summary>
public static class LevelSelectScene
{
    /// <summary>
    /// Public so that the widget holding the pages can be found by name.
    /// </summary>
    public const string PagesName = "Pages";

    /// <summary>
    /// Canvas pixels, used for both a page and the card inside it, so the two coincide.
    /// </summary>
    private static readonly Vector2 CardSize = new(300f, 350f);

    public static void Build(Scene scene)
    {
        var assets = scene.Runtime.Shared.Get<GameAssets>();
        var starAnimation = MainMenuScene.AddBackdrop(scene, assets);

        var root = new SceneObject("LevelSelect");
        root.Add(new Canvas());
        var menu = root.Add(new MainMenu { LevelMenu = true, btn = true, Star = true, StarAnim = starAnimation });
        var ads = root.Add(new Ads.ADS());
        var focus = root.Add(new FocusGroup());
        // Going back from the screen itself does the same as the BACK button below: LoadTo with
        // index 0.
        focus.BackBindings.Add(new Binding(menu, nameof(MainMenu.LoadTo), 0));
        MenuWidgets.Title(root, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 64f), "SELECT LEVEL", 52f);

        // Centred on the same point as the pages. At 420 high it reaches 35 pixels above and below
        // the 350 high cards, so a drag can begin slightly off a card.
        var drag = LevelHud.Widget(root, "DragArea", new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(1280f, 420f)).Add(new UiDragArea());
        var pages = LevelHud.Widget(root, PagesName, new Vector2(0.5f, 0.47f), Vector2.Zero, Vector2.Zero);
        // Both end indices count as levels, hence the + 1. The assignment after the loop reads up
        // to cards[5], so fewer than six levels would throw there.
        var cards = new UiButton[SceneNames.LastLevelIndex - SceneNames.FirstLevelIndex + 1];
        for (var i = 0; i < cards.Length; i++)
        {
            // Array index i holds level i + 1, which is why menu.level2 is given cards[1].
            cards[i] = Card(assets, pages, menu, i + 1);
            // Put in front because Card has already bound the level's loading; appended, the count
            // would come after it.
            cards[i].ClickBindings.Insert(0, new Binding(ads, nameof(Ads.ADS.adsCount))); // every fourth level start asks for an advertisement
        }

        (menu.level2, menu.level3, menu.level4, menu.level5, menu.level6) = (cards[1], cards[2], cards[3], cards[4], cards[5]);
        menu.levelOn = pages;
        // The first level is the one a reset leaves open, so the focus starts on a card that can
        // be used.
        focus.StartFocus = cards[0];

        var bar = ScrollBar(root, cards.Length);
        // The two paging components take the same bar in different forms: swipeMenu the scene
        // object, LevelPages the UiScrollBar on it.
        pages.Add(new swipeMenu { scrollbar = bar.Owner });
        var turner = pages.Add(new LevelPages { Bar = bar, DragArea = drag, Focus = focus });

        // Beside the bar, below the cards: on the cards' row they would stand between two cards
        // while the row glides, and the arrow keys would stop on them on the way.
        PageButton(assets, root, "PreviousPage", "left", new Vector2(0.5f, 0.8f), new Vector2(-290f, 0f), turner, nameof(LevelPages.PreviousPage));
        // At 290 from the centre a 72 wide button begins at 254, which leaves 14 pixels beside the
        // bar, whose half width is 240.
        PageButton(assets, root, "NextPage", "right", new Vector2(0.5f, 0.8f), new Vector2(290f, 0f), turner, nameof(LevelPages.NextPage));

        var bottom = new Vector2(0.5f, 1f);
        MenuWidgets.Button(assets, root, "Back", bottom, new Vector2(-170f, -64f), new Vector2(260f, 72f), "BACK", new Binding(menu, nameof(MainMenu.LoadTo), 0));
        MenuWidgets.Button(assets, root, "Reset", bottom, new Vector2(170f, -64f), new Vector2(260f, 72f), "RESET", new Binding(menu, nameof(MainMenu.ResetOn)));
        // The RESET button names just the method to call, so the panel can be handed to the menu
        // after the button is made.
        menu.ResetB = ResetConfirmation(assets, root, menu);
        scene.Add(root);
        MainMenuScene.AddMusic(scene, assets);
    }

    /// <summary>A page holding the card of level <paramref name="number"/>: a button that loads its build index, a padlock while locked.</summary>
    private static UiButton Card(GameAssets assets, SceneObject pages, MainMenu menu, int number)
    {
        // Pages are all placed on the centre of their parent; no spacing is set here, so the row
        // is spread out by the paging code.
        var page = LevelHud.Widget(pages, $"Page{number}", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var card = LevelHud.Widget(page, $"Level{number}", new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        card.Add(new UiImage { Picture = assets.Frame("panel", "panel"), SliceBorder = 8, SliceScale = 4f });
        var button = card.Add(new UiButton { PressedTint = new Color(225, 225, 225), DisabledTint = new Color(120, 120, 130) });
        Audio.ClickSound.AddTo(button, assets);
        // Level numbers start at 1 and build indices at FirstLevelIndex, so level 1 loads
        // FirstLevelIndex and level 3 loads FirstLevelIndex + 2.
        button.ClickBindings.Add(new Binding(menu, nameof(MainMenu.LevelOn), SceneNames.FirstLevelIndex + number - 1));

        var top = new Vector2(0.5f, 0f);
        MenuWidgets.Text(card, "Caption", top, new Vector2(0f, 56f), new Vector2(260f, 36f), "LEVEL", 30f, TextAlignment.Centre);
        var shownNumber = MenuWidgets.Text(card, "Number", top, new Vector2(0f, 150f), new Vector2(260f, 120f), number.ToString(System.Globalization.CultureInfo.InvariantCulture), 110f, TextAlignment.Centre, MenuWidgets.Gold);
        var crystal = LevelHud.Widget(card, "Crystal", top, new Vector2(-56f, 252f), new Vector2(48f, 48f));
        crystal.Add(new UiImage { Picture = assets.Frame("icons", "crystal") });
        RecordsHud.AddCardRecords(assets, card, number);

        var padlock = LevelHud.Widget(card, "Lock", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(128f, 128f));
        // Just the picture is hidden, not the object, because the LockBadge that goes with it sits
        // on the same object and must stay active.
        padlock.Add(new UiImage { Picture = assets.Frame("icons", "lock"), Visible = false });
        padlock.Add(new LockBadge { button = button, number = shownNumber });
        return button;
    }

    /// <summary>
    /// Returns the bar component; its Owner is the track. The handle is created without a size
    /// because the bar lays it out: with six pages HandleSize is 1/6, or 80 of the track's 480
    /// pixels.
    /// </summary>
    private static UiScrollBar ScrollBar(SceneObject root, int pages)
    {
        var track = LevelHud.Widget(root, "ScrollBar", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(480f, 18f));
        track.Add(new UiImage { Tint = new Color(14, 16, 30, 200) });
        var handle = LevelHud.Widget(track, "Handle", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        handle.Add(new UiImage { Tint = MenuWidgets.Gold });
        var bar = track.Add(new UiScrollBar { HandleSize = 1f / pages });
        bar.Handle = handle.Get<RectLayout>();
        return bar;
    }

    /// <summary>
    /// The operation is the name of a LevelPages method without arguments; callers pass it with
    /// nameof so that a rename is caught at compile time.
    /// </summary>
    private static void PageButton(GameAssets assets, SceneObject root, string name, string picture, Vector2 anchor, Vector2 offset, LevelPages turner, string operation)
    {
        var obj = LevelHud.Widget(root, name, anchor, offset, new Vector2(72f, 72f));
        obj.Add(new UiImage { Picture = assets.Frame("controls", picture) });
        var button = obj.Add(new UiButton());
        Audio.ClickSound.AddTo(button, assets);
        button.ClickBindings.Add(new Binding(turner, operation));
    }

    /// <summary>The reset confirmation, hidden: YES wipes the progress and closes, NO (and back) only closes.</summary>
    private static SceneObject ResetConfirmation(GameAssets assets, SceneObject root, MainMenu menu)
    {
        // Panel gives back two objects: the panel, which takes the texts and buttons, and the
        // screen around it, which is what gets switched on and off.
        var panel = MenuWidgets.Panel(assets, root, "ResetConfirm", new Vector2(620f, 340f), "RESET PROGRESS?", out var screen);
        MenuWidgets.Text(panel, "Warning", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 32f), "EVERY LEVEL BUT THE FIRST", 24f, TextAlignment.Centre);
        MenuWidgets.Text(panel, "Warning2", new Vector2(0.5f, 0f), new Vector2(0f, 166f), new Vector2(560f, 32f), "WILL BE LOCKED AGAIN.", 24f, TextAlignment.Centre);
        var bottom = new Vector2(0.5f, 1f);
        var yes = MenuWidgets.Button(assets, panel, "Yes", bottom, new Vector2(-130f, -70f), new Vector2(220f, 72f), "YES", new Binding(menu, nameof(MainMenu.Reset)));
        // Added after Reset, so the progress is wiped first and the confirmation closed next.
        yes.ClickBindings.Add(new Binding(menu, nameof(MainMenu.ResetOff)));
        var no = MenuWidgets.Button(assets, panel, "No", bottom, new Vector2(130f, -70f), new Vector2(220f, 72f), "NO", new Binding(menu, nameof(MainMenu.ResetOff)));
        // The panel has a focus group of its own, so back closes the confirmation instead of
        // leaving for the main menu. Starting on NO keeps a hasty confirm from wiping the
        // progress.
        var focus = panel.Add(new FocusGroup { StartFocus = no });
        focus.BackBindings.Add(new Binding(menu, nameof(MainMenu.ResetOff)));
        // Hidden once it is fully built; the caller stores the returned screen in menu.ResetB.
        screen.Switch(false);
        return screen;
    }
}
