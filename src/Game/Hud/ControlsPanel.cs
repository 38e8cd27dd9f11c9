using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// Builds the Controls page beside the settings panel on its dimmed screen: a row per action with its
/// keyboard and gamepad cells (each a button that waits for the new key), a status line, DEFAULTS and
/// BACK. Sizes are canvas pixels; the page fits a 4:3 screen's 960 x 720 canvas.
/// </summary>
internal static class ControlsPanel
{
    public const string Name = "ControlsPanel";

    private static readonly Vector2 PanelSize = new(900f, 696f);
    private const float FirstRow = 128f;
    private const float RowHeight = 25f;

    /// <summary>The page, hidden, on <paramref name="screen"/>; returns the flip from <paramref name="settings"/> to it.</summary>
    public static PageFlip Build(GameAssets assets, SceneObject screen, SceneObject settings)
    {
        var panel = MenuWidgets.Panel(assets, screen, Name, PanelSize, "CONTROLS", out var own);

        // The page lies on the settings' dimmed screen, so its own screen is only a frame for it.
        own.Get<UiImage>()!.Tint = new Runtime.Drawing.Color(0, 0, 0, 0);
        var flip = screen.Add(new PageFlip { from = settings, to = own });
        var page = panel.Add(new ControlsPage());
        var top = new Vector2(0.5f, 0f);
        MenuWidgets.Text(panel, "ActionHeader", top, new Vector2(-270f, 100f), new Vector2(240f, 26f), "ACTION", 20f, TextAlignment.Left, MenuWidgets.Gold);
        MenuWidgets.Text(panel, "KeysHeader", top, new Vector2(20f, 100f), new Vector2(300f, 26f), "KEYBOARD", 20f, TextAlignment.Centre, MenuWidgets.Gold);
        MenuWidgets.Text(panel, "PadHeader", top, new Vector2(290f, 100f), new Vector2(220f, 26f), "GAMEPAD", 20f, TextAlignment.Centre, MenuWidgets.Gold);

        UiButton? first = null;
        var actions = ActionTable.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var y = FirstRow + (i * RowHeight);
            MenuWidgets.Text(panel, $"{action}Name", top, new Vector2(-270f, y), new Vector2(240f, 24f), ControlsPage.Title(action), 18f, TextAlignment.Left);
            var keys = Cell(assets, panel, $"{action}Keys", new Vector2(20f, y), new Vector2(300f, 23f), page, ((int)action * 2));
            var pad = Cell(assets, panel, $"{action}Pad", new Vector2(290f, y), new Vector2(220f, 23f), page, ((int)action * 2) + 1);
            page.cells[action] = [keys.Label!, pad.Label!];
            first ??= keys;
        }

        page.status = MenuWidgets.Text(panel, "Status", top, new Vector2(0f, FirstRow + (actions.Count * RowHeight) + 8f), new Vector2(840f, 26f), "", 18f, TextAlignment.Centre, MenuWidgets.Gold);
        var bottom = new Vector2(0.5f, 1f);
        MenuWidgets.Button(assets, panel, "Defaults", bottom, new Vector2(-140f, -40f), new Vector2(240f, 52f), "DEFAULTS", new Binding(page, nameof(ControlsPage.Defaults)), 24f);
        MenuWidgets.Button(assets, panel, "Back", bottom, new Vector2(140f, -40f), new Vector2(240f, 52f), "BACK", new Binding(flip, nameof(PageFlip.Back)), 24f);
        page.focus = panel.Add(new FocusGroup { StartFocus = first });
        page.focus.BackBindings.Add(new Binding(flip, nameof(PageFlip.Back)));
        own.Switch(false);
        return flip;
    }

    private static UiButton Cell(GameAssets assets, SceneObject panel, string name, Vector2 at, Vector2 size, ControlsPage page, int cell) =>
        MenuWidgets.Button(assets, panel, name, new Vector2(0.5f, 0f), at, size, "", new Binding(page, nameof(ControlsPage.Choose), cell), 16f);
}
