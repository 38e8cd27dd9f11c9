using System.Globalization;
using System.Numerics;
using System.Text;
using Jetpack.Runtime.Input;

namespace Jetpack.Runtime.Hosting;

/// <summary>
/// Passes another input source through and writes down what changed each frame, in the scripted
/// input's own format, so that playing the text back with <see cref="ScriptedInput"/> presses the
/// same things at the same frames. It writes the game's actions rather than the keys behind them
/// (keyboard and gamepad alike), so a recording plays back the same whatever keys are bound. Only
/// changes are written: a held action is one "hold-action" and one "release-action", however long it
/// is held. Actions without a name are not written.
/// </summary>
public sealed class InputRecorder(IInputSource source) : IInputSource
{
    private readonly StringBuilder script = new("# recorded input: frame, then what changed in it\n");
    private readonly bool[] held = new bool[ActionBindings.MaxActions];
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private Vector2 pointer;
    private bool pointerHeld;

    /// <summary>Everything recorded so far, ready to be saved and played back.</summary>
    public string Script => script.ToString();

    public void Fill(InputState state, long frame)
    {
        source.Fill(state, frame);
        state.ResolveActions();
        NoteActions(state, frame);
        NotePointer(state, frame);
        NoteAxes(state, frame);
    }

    private void NoteActions(InputState state, long frame)
    {
        for (var action = 0; action < ActionBindings.MaxActions; action++)
        {
            // A touch on an on-screen control is written as the pointer's press; playing that back holds the action again.
            var isHeld = state.IsActionHeldBySources(action);
            if (isHeld == held[action] || state.Bindings.NameOf(action) is not { } name)
            {
                continue;
            }

            held[action] = isHeld;
            Line(frame, $"{(isHeld ? "hold-action" : "release-action")} {name}");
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
