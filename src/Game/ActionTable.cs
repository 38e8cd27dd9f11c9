using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Text;

namespace Jetpack.Game;

/// <summary>
/// The one table of which keys and gamepad buttons press which <see cref="GameAction"/>. The game
/// installs the defaults; the desktop's settings file (and the Controls page) may give an action
/// other keys or other buttons, which then press it instead of the defaults. The keyboard's keys and
/// the gamepad's buttons of an action are kept and changed apart.
/// </summary>
public static class ActionTable
{
    /// <summary>Each action's default keys; a key may press several actions (Enter is Action and Confirm).</summary>
    public static readonly IReadOnlyDictionary<GameAction, Key[]> DefaultKeys = new Dictionary<GameAction, Key[]>
    {
        [GameAction.Left] = [Key.A, Key.Left],
        [GameAction.Right] = [Key.D, Key.Right],
        [GameAction.Jump] = [Key.W, Key.Up, Key.Space],
        [GameAction.Fly] = [Key.LeftShift],
        [GameAction.JetPack] = [Key.J],
        [GameAction.Reload] = [Key.R],
        [GameAction.Weapon1] = [Key.Digit1],
        [GameAction.Weapon2] = [Key.Digit2],
        [GameAction.Weapon3] = [Key.Digit3],
        [GameAction.NextWeapon] = [Key.Q],
        [GameAction.Fire] = [Key.K],
        [GameAction.Pause] = [Key.Escape],
        [GameAction.Action] = [Key.Enter],
        [GameAction.Confirm] = [Key.Enter, Key.Space],
        [GameAction.Back] = [Key.Escape, Key.Backspace],
        [GameAction.Up] = [Key.W, Key.Up],
        [GameAction.Down] = [Key.S, Key.Down],
        [GameAction.Next] = [Key.Tab],
        [GameAction.Previous] = [],
    };

    /// <summary>Each action's default gamepad buttons, in the standard layout.</summary>
    public static readonly IReadOnlyDictionary<GameAction, Key[]> DefaultPadButtons = new Dictionary<GameAction, Key[]>
    {
        [GameAction.Left] = [Key.PadLeft, Key.PadStickLeft],
        [GameAction.Right] = [Key.PadRight, Key.PadStickRight],
        [GameAction.Jump] = [Key.PadA],
        [GameAction.Fly] = [Key.PadLB, Key.PadLT],
        [GameAction.JetPack] = [Key.PadY],
        [GameAction.Reload] = [Key.PadX],
        [GameAction.Weapon1] = [],
        [GameAction.Weapon2] = [],
        [GameAction.Weapon3] = [],
        [GameAction.NextWeapon] = [Key.PadRB],
        [GameAction.Fire] = [Key.PadRT, Key.PadB],
        [GameAction.Pause] = [Key.PadStart],
        [GameAction.Action] = [Key.PadA],
        [GameAction.Confirm] = [Key.PadA],
        [GameAction.Back] = [Key.PadB],
        [GameAction.Up] = [Key.PadUp],
        [GameAction.Down] = [Key.PadDown],
        [GameAction.Next] = [Key.PadRB],
        [GameAction.Previous] = [Key.PadLB],
    };

    /// <summary>Every action, in the order of the enum.</summary>
    public static IReadOnlyList<GameAction> Actions => AllActions;

    private static readonly GameAction[] AllActions = Enum.GetValues<GameAction>();

    // By exact name only: the enum's own parser also takes numbers ("1" is A) and lists ("A,B" is C).
    private static readonly Dictionary<string, GameAction> ActionsByName = AllActions.ToDictionary(static a => a.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, Key> KeysByName =
        Enum.GetValues<Key>().Where(static k => k != Key.None).ToDictionary(static k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    public static ActionBindings DefaultBindings() => Bind(static action => [.. DefaultKeys[action], .. DefaultPadButtons[action]]);

    /// <summary>
    /// The bindings with the keys named in <paramref name="keysByAction"/> and the gamepad buttons named
    /// in <paramref name="padByAction"/> (action name to names, as in the settings file) in place of an
    /// action's defaults; an action not named keeps its defaults. An unknown action or name is logged
    /// and skipped.
    /// </summary>
    public static ActionBindings Bindings(IReadOnlyDictionary<string, string[]> keysByAction, RuntimeLog log, IReadOnlyDictionary<string, string[]>? padByAction = null)
    {
        ArgumentNullException.ThrowIfNull(keysByAction);
        ArgumentNullException.ThrowIfNull(log);
        var keys = Chosen(keysByAction, DefaultKeys, pad: false, log);
        var pad = Chosen(padByAction ?? new Dictionary<string, string[]>(), DefaultPadButtons, pad: true, log);
        return Bind(action => [.. keys[action], .. pad[action]]);
    }

    /// <summary>Every action with the names of its default keys, as the settings file is first written.</summary>
    public static Dictionary<string, string[]> DefaultKeyNames() => NamesOf(DefaultKeys);

    /// <summary>Every action with the names of its default gamepad buttons, as the settings file is first written.</summary>
    public static Dictionary<string, string[]> DefaultPadNames() => NamesOf(DefaultPadButtons);

    /// <summary>Every action with the names of its keyboard keys (or, with <paramref name="pad"/>, its gamepad buttons) in <paramref name="bindings"/>.</summary>
    public static Dictionary<string, string[]> NamesIn(ActionBindings bindings, bool pad)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        return AllActions.ToDictionary(static a => a.ToString(), a => bindings.KeysOf((int)a).Where(k => k.IsPadButton() == pad).Select(static k => k.ToString()).ToArray(), StringComparer.Ordinal);
    }

    private static Dictionary<string, string[]> NamesOf(IReadOnlyDictionary<GameAction, Key[]> table) =>
        AllActions.ToDictionary(static a => a.ToString(), a => table[a].Select(static k => k.ToString()).ToArray(), StringComparer.Ordinal);

    private static Dictionary<GameAction, Key[]> Chosen(IReadOnlyDictionary<string, string[]> byAction, IReadOnlyDictionary<GameAction, Key[]> defaults, bool pad, RuntimeLog log)
    {
        var chosen = new Dictionary<GameAction, Key[]>(defaults);
        foreach (var (name, keyNames) in byAction)
        {
            if (ActionsByName.TryGetValue(name, out var action))
            {
                chosen[action] = ParseKeys(action, keyNames, defaults, pad, log);
            }
            else
            {
                log.Warn($"Key bindings: there is no action '{PrintableText.Excerpt(name)}'; known are {string.Join(", ", AllActions)}.");
            }
        }

        return chosen;
    }

    private static ActionBindings Bind(Func<GameAction, Key[]> keysOf)
    {
        var bindings = new ActionBindings(AllActions.Select(static a => a.ToString()).ToArray());
        foreach (var action in AllActions)
        {
            foreach (var key in keysOf(action))
            {
                bindings.Bind((int)action, key);
            }
        }

        return bindings;
    }

    /// <summary>The keys (or buttons) of the names given; when names are given but none is one, the action keeps its defaults.</summary>
    private static Key[] ParseKeys(GameAction action, string[]? names, IReadOnlyDictionary<GameAction, Key[]> defaults, bool pad, RuntimeLog log)
    {
        var keys = new List<Key>();
        foreach (var name in names ?? [])
        {
            if (name is not null && KeysByName.TryGetValue(name, out var key) && key.IsPadButton() == pad)
            {
                keys.Add(key);
            }
            else
            {
                log.Warn(pad
                    ? $"Gamepad bindings: '{PrintableText.Excerpt(name ?? "null")}' for {action} is not a gamepad button name (PadA, PadB, PadX, PadY, PadLB, PadRB, PadLT, PadRT, PadStart, PadBack, PadUp, PadDown, PadLeft, PadRight, PadStickLeft, PadStickRight)."
                    : $"Key bindings: '{PrintableText.Excerpt(name ?? "null")}' for {action} is not a key name (A-Z, Digit0-9, Left, Space, LeftShift, F1, ...).");
            }
        }

        if (keys.Count == 0 && names is not { Length: 0 })
        {
            log.Warn($"{(pad ? "Gamepad" : "Key")} bindings: none of the names given for {action} is one; {action} keeps its defaults.");
            return defaults[action];
        }

        return [.. keys];
    }
}
