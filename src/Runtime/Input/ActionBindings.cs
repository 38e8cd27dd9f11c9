namespace Jetpack.Runtime.Input;

/// <summary>
/// Which keys press which of the game's actions. The game numbers its actions from 0 (fewer than
/// <see cref="MaxActions"/>), may name them (for scripts and recordings) and binds keys to them; a key
/// may press several actions and an action may have several keys.
/// </summary>
public sealed class ActionBindings(IReadOnlyList<string>? actionNames = null)
{
    /// <summary>Actions are numbered 0 to this minus one.</summary>
    internal const int MaxActions = 64;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly List<int>[] actionsByKey = [.. Enumerable.Range(0, KeyCount).Select(static _ => new List<int>())];

    private readonly List<Key>[] keysByAction = [.. Enumerable.Range(0, MaxActions).Select(static _ => new List<Key>())];

    /// <summary>Makes <paramref name="key"/> press <paramref name="action"/> as well as whatever it pressed already.</summary>
    public void Bind(int action, Key key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(action);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(action, MaxActions);
        if (key == Key.None || !Enum.IsDefined(key))
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Only a named key can press an action.");
        }

        var actions = actionsByKey[(int)key];
        if (!actions.Contains(action))
        {
            actions.Add(action);
            keysByAction[action].Add(key);
        }
    }

    private readonly IReadOnlyList<string> names = actionNames ?? [];

    /// <summary>The name of action number <paramref name="action"/>; null for an action without one.</summary>
    public string? NameOf(int action) => action >= 0 && action < names.Count ? names[action] : null;

    /// <summary>The number of the action called <paramref name="name"/> (exact spelling); -1 when there is none.</summary>
    internal int ActionNamed(string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The keys and buttons that press <paramref name="action"/>, in the order they were bound (the first is the one a label names).</summary>
    public IReadOnlyList<Key> KeysOf(int action) => action is >= 0 and < MaxActions ? keysByAction[action] : [];

    /// <summary>The actions held while <paramref name="key"/> is down, in the order they were bound.</summary>
    public IReadOnlyList<int> ActionsPressedBy(Key key) => actionsByKey[(int)key];
}
