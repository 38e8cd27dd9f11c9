using System.Globalization;
using System.Numerics;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Storage;
using Jetpack.Runtime.Text;

namespace Jetpack.Runtime.Hosting;

/// <summary>
/// Input from a script: from a given frame on, a key is held or released, the pointer moves or is
/// pressed, an axis takes a value. The text form, one command a line ('#' starts a comment):
/// <code>
/// 120 hold D          from frame 120 hold the D key
/// 180 release D
/// 200 pointer 640 360 the pointer moves to screen pixel (640, 360)
/// 200 pointer-down    the primary pointer is pressed ...
/// 210 pointer-up      ... and released
/// 230 axis Vertical 1 a named axis takes a value until changed
/// 240 scroll 1        the scroll wheel turns by one notch in that frame only
/// 250 action          the game's "Action" is held in that frame only
/// 260 hold-action Fly from frame 260 hold the game's action of that name, whatever its keys
/// 300 release-action Fly
/// </code>
/// Keys go through the runtime's bindings like a keyboard's; action names are the bindings' own.
/// Lines end in LF, CR LF or CR. A script file is read within <see cref="MostBytes"/> and each line
/// within <see cref="MostLineCharacters"/>; frames go from 0 to <see cref="LastFrame"/>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>The action an "action" command holds for one frame.</summary>
    internal const string ActionName = "Action";

    /// <summary>The largest script read: a recording of hours of play is a few megabytes.</summary>
    public const int MostBytes = 16 << 20;

    /// <summary>The longest line read; a command is a few words.</summary>
    internal const int MostLineCharacters = 1000;

    /// <summary>The last frame a command may name, so that the frames after it can still be counted.</summary>
    internal const long LastFrame = int.MaxValue;

    /// <summary>Keys (and actions) held at once that fit before the held sets grow, so that a replay's presses allocate nothing.</summary>
    private const int HeldRoom = 8;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly List<ScriptedEvent> events = [];
    private readonly HashSet<Key> held = new(HeldRoom);
    private readonly HashSet<string> heldActions = new(HeldRoom, StringComparer.Ordinal);
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private int next;
    private bool pointerHeld;
    private Vector2 pointer;

    /// <summary>
    /// Reads a script file (or a pipe) within <see cref="MostBytes"/>; its action names are checked
    /// against <paramref name="actions"/>. FormatException for a bad or oversized script, IOException
    /// or UnauthorizedAccessException when it cannot be read.
    /// </summary>
    public static ScriptedInput Read(string path, ActionBindings actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        var bytes = BoundedRead.Bytes(path, MostBytes, "The input script");
        return Parse(new System.Text.UTF8Encoding(false).GetString(bytes), actions);
    }

    /// <summary>
    /// Parses the text form; a bad line is an error naming its line number and quoting a short
    /// excerpt of it. With <paramref name="actions"/> every action name is checked here too; without
    /// them, when the script first uses it.
    /// </summary>
    public static ScriptedInput Parse(string text, ActionBindings? actions = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = new ScriptedInput();
        var lineNumber = 0;
        foreach (var range in text.AsSpan().SplitAny('\n', '\r'))
        {
            var line = text[range];
            lineNumber++;

            // CR LF is one line end, not an empty line between two.
            var start = range.Start.Value;
            if (line.Length == 0 && start > 0 && start < text.Length && text[start - 1] == '\r' && text[start] == '\n')
            {
                lineNumber--;
                continue;
            }

            if (line.Length > MostLineCharacters)
            {
                throw new FormatException($"Input script line {lineNumber}: the line is longer than {MostLineCharacters} characters ('{PrintableText.Excerpt(line)}').");
            }

            var comment = line.IndexOf('#', StringComparison.Ordinal);
            var words = (comment >= 0 ? line[..comment] : line).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
            {
                script.events.Add(ParseLine(words, lineNumber, actions));
            }
        }

        script.events.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        return script;
    }

    /// <summary>The frame of the last command; -1 for a script without any.</summary>
    public long LastCommandFrame => events.Count > 0 ? events[^1].Frame : -1;

    /// <summary>Adds a command in code (tests): from <paramref name="frame"/> on, hold or release the key.</summary>
    public void At(long frame, Key key, bool hold) => Insert(new ScriptedEvent(frame, hold ? "hold" : "release", key, default, null, 0));

    /// <summary>From <paramref name="frame"/> on, the named axis has <paramref name="value"/>.</summary>
    public void AxisAt(long frame, string axis, float value) => Insert(new ScriptedEvent(frame, "axis", Key.None, default, axis, value));

    /// <summary>Turns the scroll wheel by <paramref name="notches"/> in that frame only.</summary>
    public void ScrollAt(long frame, float notches) => Insert(new ScriptedEvent(frame, "scroll", Key.None, default, null, notches));

    public void PointerAt(long frame, Vector2 screen, bool? pressed = null)
    {
        Insert(new ScriptedEvent(frame, "pointer", Key.None, screen, null, 0));
        if (pressed is { } down)
        {
            Insert(new ScriptedEvent(frame, down ? "pointer-down" : "pointer-up", Key.None, default, null, 0));
        }
    }

    public void Fill(InputState state, long frame)
    {
        var scroll = 0f;
        var action = false;
        while (next < events.Count && events[next].Frame <= frame)
        {
            Apply(events[next++], ref scroll, ref action);
        }

        foreach (var key in AllKeys)
        {
            state.SetHeld(key, held.Contains(key));
        }

        foreach (var (name, value) in axes)
        {
            state.SetAxis(name, value);
        }

        state.PointerPosition = pointer;
        state.PointerHeld = pointerHeld;
        state.SetAxis(InputState.ScrollWheelAxis, scroll);
        foreach (var name in heldActions)
        {
            state.HoldAction(ActionNumber(state, name));
        }

        if (action)
        {
            state.HoldAction(ActionNumber(state, ActionName));
        }
    }

    private void Apply(ScriptedEvent e, ref float scroll, ref bool action)
    {
        switch (e.Command)
        {
            case "hold": held.Add(e.Key); break;
            case "release": held.Remove(e.Key); break;
            case "hold-action": heldActions.Add(e.Name!); break;
            case "release-action": heldActions.Remove(e.Name!); break;
            case "pointer": pointer = e.Point; break;
            case "pointer-down": pointerHeld = true; break;
            case "pointer-up": pointerHeld = false; break;
            case "axis": axes[e.Name!] = e.Value; break;
            case "scroll": scroll += e.Value; break;
            case "action": action = true; break;
        }
    }

    private void Insert(ScriptedEvent e)
    {
        var index = events.FindLastIndex(x => x.Frame <= e.Frame) + 1;
        events.Insert(Math.Max(index, next), e);
    }

    private static ScriptedEvent ParseLine(string[] words, int lineNumber, ActionBindings? actions)
    {
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame > LastFrame)
        {
            throw new FormatException($"Input script line {lineNumber}: '{PrintableText.Excerpt(words[0])}' is not a frame number from 0 to {LastFrame}.");
        }

        var command = words.Length > 1 ? words[1].ToLowerInvariant() : "";
        return (command, words.Length) switch
        {
            ("hold" or "release", 3) => new ScriptedEvent(frame, command, ParseKey(words[2], lineNumber), default, null, 0),
            ("pointer", 4) => new ScriptedEvent(frame, command, Key.None, new Vector2(ParseNumber(words[2], lineNumber), ParseNumber(words[3], lineNumber)), null, 0),
            ("action", 2) when actions is not null => new ScriptedEvent(frame, command, Key.None, default, CheckAction(ActionName, lineNumber, actions), 0),
            ("pointer-down" or "pointer-up" or "action", 2) => new ScriptedEvent(frame, command, Key.None, default, null, 0),
            ("hold-action" or "release-action", 3) => new ScriptedEvent(frame, command, Key.None, default, CheckAction(words[2], lineNumber, actions), 0),
            ("axis", 4) => new ScriptedEvent(frame, command, Key.None, default, words[2], ParseNumber(words[3], lineNumber)),
            ("scroll", 3) => new ScriptedEvent(frame, command, Key.None, default, null, ParseNumber(words[2], lineNumber)),
            _ => throw new FormatException($"Input script line {lineNumber}: cannot read '{PrintableText.Excerpt(string.Join(' ', words))}'."),
        };
    }

    /// <summary>An action name the bindings know, when they are given; the name as it stands otherwise.</summary>
    private static string CheckAction(string name, int lineNumber, ActionBindings? actions) =>
        actions is null || actions.ActionNamed(name) >= 0
            ? name
            : throw new FormatException($"Input script line {lineNumber}: there is no action '{PrintableText.Excerpt(name)}'.");

    /// <summary>A script parsed without the action names meets them here, once the bindings are installed; a wrong one stops the run.</summary>
    private static int ActionNumber(InputState state, string name)
    {
        var action = state.Bindings.ActionNamed(name);
        return action >= 0 ? action : throw new FormatException($"Input script: there is no action '{PrintableText.Excerpt(name)}'.");
    }

    private static Key ParseKey(string word, int lineNumber) =>
        Enum.TryParse<Key>(word, ignoreCase: true, out var key) && key != Key.None && !char.IsAsciiDigit(word[0]) && word[0] != '-'
            ? key
            : throw new FormatException($"Input script line {lineNumber}: '{PrintableText.Excerpt(word)}' is not a key.");

    private static float ParseNumber(string word, int lineNumber) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"Input script line {lineNumber}: '{PrintableText.Excerpt(word)}' is not a number.");

    /// <summary>One command; <see cref="Name"/> is an axis's or an action's name.</summary>
    private readonly record struct ScriptedEvent(long Frame, string Command, Key Key, Vector2 Point, string? Name, float Value);
}
