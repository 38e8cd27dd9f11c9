using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The Controls page: every action with its keys and its gamepad buttons. Choosing a cell waits for
/// the next key (or gamepad button) and makes it the one that presses the action; a key that already
/// presses other actions is named on the status line. "Defaults" brings back every default; Escape
/// while waiting keeps the binding as it was. What the page changes is the game's one table of
/// bindings, so the character, every label and the settings file follow it.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>The label of each cell, by action, keyboard first (index 0) then gamepad (index 1).</summary>
    public Dictionary<GameAction, UiText[]> cells = [];

    /// <summary>Where the page says what it waits for and what it did.</summary>
    public UiText? status;

    /// <summary>The page's focus group, held while a key is awaited so the key is not also a step.</summary>
    public FocusGroup? focus;

    private GameAction? awaited;
    private bool awaitingPad;
    private long awaitedFrom;

    /// <summary>Waits for the key that is to press <paramref name="cell"/>'s action: cell is the action's number times two, plus one for its gamepad button.</summary>
    public void Choose(int cell)
    {
        awaited = (GameAction)(cell / 2);
        awaitingPad = cell % 2 == 1;
        awaitedFrom = Time.FrameCount;
        if (focus is not null)
        {
            focus.TakesSteps = false;
        }

        Say(awaitingPad ? $"PRESS A GAMEPAD BUTTON FOR {Title(awaited.Value)} (ESC KEEPS IT)" : $"PRESS A KEY FOR {Title(awaited.Value)} (ESC KEEPS IT)");
    }

    /// <summary>Every action gets its default keys and gamepad buttons again.</summary>
    public void Defaults()
    {
        StopWaiting();
        Input.Bindings = ActionTable.DefaultBindings();
        ControlsChoice.Of(Runtime).Changed = true;
        ShowCells();
        Say("EVERY CONTROL IS BACK TO ITS DEFAULT");
    }

    /// <summary>The name shown for an action on the page.</summary>
    public static string Title(GameAction action) => action switch
    {
        GameAction.Left => "WALK LEFT",
        GameAction.Right => "WALK RIGHT",
        GameAction.Jump => "JUMP",
        GameAction.Fly => "FLY",
        GameAction.JetPack => "JET PACK",
        GameAction.Reload => "RELOAD",
        GameAction.Weapon1 => "HANDS",
        GameAction.Weapon2 => "PISTOL",
        GameAction.Weapon3 => "BLASTER",
        GameAction.NextWeapon => "NEXT WEAPON",
        GameAction.Fire => "FIRE",
        GameAction.Pause => "PAUSE",
        GameAction.Action => "USE (LEVERS)",
        GameAction.Confirm => "MENU: PRESS",
        GameAction.Back => "MENU: BACK",
        GameAction.Up => "MENU: UP",
        GameAction.Down => "MENU: DOWN",
        GameAction.Next => "MENU: NEXT",
        _ => "MENU: PREVIOUS",
    };

    protected override void OnEnabled()
    {
        StopWaiting();
        ShowCells();
        Say("CHOOSE A CONTROL, THEN PRESS ITS NEW KEY");
    }

    protected override void OnDisabled() => StopWaiting();

    protected override void OnFrame()
    {
        if (awaited is not { } action || Time.FrameCount <= awaitedFrom)
        {
            return;
        }

        if (Input.KeyWentDown(Key.Escape))
        {
            StopWaiting();
            Say("KEPT AS IT WAS");
            return;
        }

        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && key.IsPadButton() == awaitingPad && Input.KeyWentDown(key))
            {
                Bind(action, key);
                return;
            }
        }
    }

    private void Bind(GameAction action, Key key)
    {
        var bindings = Input.Bindings;
        var keys = ActionTable.NamesIn(bindings, pad: false);
        var pad = ActionTable.NamesIn(bindings, pad: true);
        (awaitingPad ? pad : keys)[action.ToString()] = [key.ToString()];
        var others = bindings.ActionsPressedBy(key).Where(a => a != (int)action).Select(static a => Title((GameAction)a)).ToList();
        Input.Bindings = ActionTable.Bindings(keys, Runtime.Log, pad);
        ControlsChoice.Of(Runtime).Changed = true;
        StopWaiting();
        ShowCells();
        Say(others.Count == 0
            ? $"{Title(action)}: {ControlNames.Of(key)}"
            : $"{Title(action)}: {ControlNames.Of(key)}, WHICH ALSO PRESSES {string.Join(", ", others)}");
    }

    private void StopWaiting()
    {
        awaited = null;
        if (focus is not null)
        {
            focus.TakesSteps = true;
        }
    }

    private void ShowCells()
    {
        foreach (var (action, labels) in cells)
        {
            labels[0].Text = ControlNames.AllOf(Input.Bindings, action, pad: false);
            labels[1].Text = ControlNames.AllOf(Input.Bindings, action, pad: true);
        }
    }

    private void Say(string text)
    {
        if (status is not null)
        {
            status.Text = text;
        }
    }
}
