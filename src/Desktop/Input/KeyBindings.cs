using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Desktop.Input;

/// <summary>
/// Which runtime keys a device key presses. The game listens to runtime keys (its on-screen controls
/// carry them too); each action below stands for the runtime keys the game reads for it. A device key
/// bound to an action presses all of that action's runtime keys. A device key that no action claims
/// as a runtime key presses the runtime key of the same name, so menus, Enter and the like work
/// unbound; a runtime key that an action claims is pressed only through the bindings, so moving an
/// action to another key really takes it off the old one.
/// </summary>
internal sealed class KeyBindings
{
    /// <summary>The game's actions and the runtime keys each one presses; their names are the default device keys too.</summary>
    public static readonly IReadOnlyDictionary<string, Key[]> Actions = new Dictionary<string, Key[]>(StringComparer.Ordinal)
    {
        ["Left"] = [Key.A, Key.Left],
        ["Right"] = [Key.D, Key.Right],
        ["Jump"] = [Key.W, Key.Up, Key.Space],
        ["Fly"] = [Key.LeftShift],
        ["JetPack"] = [Key.J],
        ["Reload"] = [Key.R],
        ["Weapon1"] = [Key.Digit1],
        ["Weapon2"] = [Key.Digit2],
        ["Weapon3"] = [Key.Digit3],
        ["Fire"] = [Key.K],
        ["Pause"] = [Key.Escape],
    };

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Key[][] pressedBy = new Key[AllKeys.Length][];

    /// <summary>Reads action name to key names; an unknown action or key name is logged and skipped.</summary>
    public KeyBindings(IReadOnlyDictionary<string, string[]> bindings, RuntimeLog log)
    {
        var claimed = Actions.Values.SelectMany(static keys => keys).ToHashSet();
        var targets = AllKeys.Select(key => key != Key.None && !claimed.Contains(key) ? new HashSet<Key> { key } : []).ToArray();
        foreach (var (action, keyNames) in bindings)
        {
            if (!Actions.TryGetValue(action, out var actionKeys))
            {
                log.Warn($"Key bindings: there is no action '{action}'; known are {string.Join(", ", Actions.Keys)}.");
                continue;
            }

            foreach (var name in keyNames)
            {
                if (Enum.TryParse<Key>(name, ignoreCase: true, out var deviceKey) && deviceKey != Key.None && Enum.IsDefined(deviceKey))
                {
                    targets[(int)deviceKey].UnionWith(actionKeys);
                }
                else
                {
                    log.Warn($"Key bindings: '{name}' for {action} is not a key name (A-Z, Digit0-9, Left, Space, LeftShift, F1, ...).");
                }
            }
        }

        for (var i = 0; i < AllKeys.Length; i++)
        {
            pressedBy[i] = [.. targets[i].Order()];
        }
    }

    /// <summary>Each action bound to the device keys of its own runtime keys: pressing A presses A and Left.</summary>
    public static Dictionary<string, string[]> DefaultKeyNames() =>
        Actions.ToDictionary(static a => a.Key, static a => a.Value.Select(static k => k.ToString()).ToArray(), StringComparer.Ordinal);

    /// <summary>The runtime keys held while <paramref name="deviceKey"/> is down.</summary>
    public IReadOnlyList<Key> KeysPressedBy(Key deviceKey) => pressedBy[(int)deviceKey];
}
