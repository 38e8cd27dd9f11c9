using System.Globalization;
using System.Numerics;
using System.Text;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.Hosting;

/// <summary>
/// Passes another input source through and writes down what changed each frame, in the scripted
/// input's own format, so that playing the text back with <see cref="ScriptedInput"/> presses the
/// same things at the same frames. Only changes are written: a held key is one "hold" and one
/// "release", however long it is held.
/// </summary>
public sealed class InputRecorder(IInputSource source) : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly StringBuilder script = new("# recorded input: frame, then what changed in it\n");
    private readonly HashSet<Key> held = [];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private Vector2 pointer;
    private bool pointerHeld;

    /// <summary>Everything recorded so far, ready to be saved and played back.</summary>
    public string Script => script.ToString();

    public void Fill(InputState state, long frame)
    {
        source.Fill(state, frame);
        NoteKeys(state, frame);
        NotePointer(state, frame);
        NoteAxes(state, frame);
        if (state.ButtonWentDown(InputState.ActionButton))
        {
            Line(frame, "action");
        }
    }

    private void NoteKeys(InputState state, long frame)
    {
        foreach (var key in AllKeys)
        {
            if (key == Key.None || state.IsHeld(key) == held.Contains(key))
            {
                continue;
            }

            if (state.IsHeld(key))
            {
                held.Add(key);
                Line(frame, $"hold {key}");
            }
            else
            {
                held.Remove(key);
                Line(frame, $"release {key}");
            }
        }
    }

    private void NotePointer(InputState state, long frame)
    {
        if (state.PointerPosition != pointer)
        {
            pointer = state.PointerPosition;
            Line(frame, $"pointer {Number(pointer.X)} {Number(pointer.Y)}");
        }

        if (state.PointerHeld != pointerHeld)
        {
            pointerHeld = state.PointerHeld;
            Line(frame, pointerHeld ? "pointer-down" : "pointer-up");
        }
    }

    private void NoteAxes(InputState state, long frame)
    {
        var scroll = state.Axis(InputState.ScrollWheelAxis);
        if (scroll != 0f)
        {
            Line(frame, $"scroll {Number(scroll)}");
        }

        foreach (var (name, value) in state.NamedAxes)
        {
            // The wheel turns for one frame at a time; names with spaces cannot be written as one word.
            if (name == InputState.ScrollWheelAxis || name.Contains(' ', StringComparison.Ordinal) || axes.GetValueOrDefault(name) == value)
            {
                continue;
            }

            axes[name] = value;
            Line(frame, $"axis {name} {Number(value)}");
        }
    }

    private void Line(long frame, string command) =>
        script.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(command).Append('\n');

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
