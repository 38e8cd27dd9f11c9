using Jetpack.Runtime;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Text;

namespace Jetpack.Game;

/// <summary>
/// The one table of which keys press which <see cref="GameAction"/>. The game installs the defaults;
/// the desktop's settings file may give an action other keys, which then press it instead of the
/// defaults, for the keyboard and the on-screen controls alike (both read the action).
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

    private static readonly GameAction[] AllActions = Enum.GetValues<GameAction>();

    // By exact name only: the enum's own parser also takes numbers ("1" is A) and lists ("A,B" is C).
    private static readonly Dictionary<string, GameAction> ActionsByName = AllActions.ToDictionary(static a => a.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, Key> KeysByName =
        Enum.GetValues<Key>().Where(static k => k != Key.None).ToDictionary(static k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    public static ActionBindings DefaultBindings() => Bind(static action => DefaultKeys[action]);

    /// <summary>
    /// The bindings with the keys named in <paramref name="keysByAction"/> (action name to key names, as
    /// in the settings file) in place of an action's defaults; an action not named keeps its defaults.
    /// An unknown action or key name is logged and skipped.
    /// </summary>
    public static ActionBindings Bindings(IReadOnlyDictionary<string, string[]> keysByAction, RuntimeLog log)
    {
        ArgumentNullException.ThrowIfNull(keysByAction);
        ArgumentNullException.ThrowIfNull(log);
        var chosen = new Dictionary<GameAction, Key[]>(DefaultKeys);
        foreach (var (name, keyNames) in keysByAction)
        {
            if (ActionsByName.TryGetValue(name, out var action))
            {
                chosen[action] = ParseKeys(action, keyNames, log);
            }
            else
            {
                log.Warn($"Key bindings: there is no action '{PrintableText.Excerpt(name)}'; known are {string.Join(", ", AllActions)}.");
            }
        }

        return Bind(action => chosen[action]);
    }

    /// <summary>Every action with the names of its default keys, as the settings file is first written.</summary>
    public static Dictionary<string, string[]> DefaultKeyNames() =>
        AllActions.ToDictionary(static a => a.ToString(), static a => DefaultKeys[a].Select(static k => k.ToString()).ToArray(), StringComparer.Ordinal);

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

    /// <summary>The keys of the names given; when names are given but none is a key, the action keeps its defaults.</summary>
    private static Key[] ParseKeys(GameAction action, string[]? names, RuntimeLog log)
    {
        var keys = new List<Key>();
        foreach (var name in names ?? [])
        {
            if (name is not null && KeysByName.TryGetValue(name, out var key))
            {
                keys.Add(key);
            }
            else
            {
                log.Warn($"Key bindings: '{PrintableText.Excerpt(name ?? "null")}' for {action} is not a key name (A-Z, Digit0-9, Left, Space, LeftShift, F1, ...).");
            }
        }

        if (keys.Count == 0 && names is not { Length: 0 })
        {
            log.Warn($"Key bindings: none of the keys given for {action} is a key; {action} keeps its default keys.");
            return DefaultKeys[action];
        }

        return [.. keys];
    }
}
