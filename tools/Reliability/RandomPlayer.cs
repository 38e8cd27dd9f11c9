using System.Numerics;
using Jetpack.Runtime.Input;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// A player who presses anything: keys held and let go at random (the game's keys more often than
/// the rest), the pointer moved, pressed and released anywhere on the screen, the wheel turned, the
/// vertical axis pushed, and now and then a pause of up to three seconds with nothing pressed.
/// Seeded, so a soak can be repeated frame for frame.
/// </summary>
internal sealed class RandomPlayer(Random random) : IInputSource
{
    private const int PauseChanceIn = 600;
    private const int MostPauseFrames = 180;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(static k => k != Key.None).ToArray();

    // Escape and Enter (pause, menus) come from the rest of the keys, now and then: pressed as often as
    // the others, they would keep the game on its pause panel most of the time.
    private static readonly Key[] PlayKeys =
    [
        Key.A, Key.D, Key.Left, Key.Right, Key.W, Key.Up, Key.Space, Key.LeftShift, Key.J, Key.R, Key.K,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Q,
    ];

    private readonly HashSet<Key> held = [];
    private Vector2 pointer = new(640, 360);
    private bool pointerHeld;
    private float vertical;
    private long pausedUntil = -1;

    public void Fill(InputState state, long frame)
    {
        var scroll = 0f;
        if (frame < pausedUntil)
        {
            held.Clear();
            pointerHeld = false;
            vertical = 0f;
        }
        else if (random.Next(PauseChanceIn) == 0)
        {
            pausedUntil = frame + random.Next(30, MostPauseFrames);
        }
        else
        {
            scroll = Act(state.ScreenSize);
        }

        foreach (var key in AllKeys)
        {
            state.SetHeld(key, held.Contains(key));
        }

        state.PointerPosition = pointer;
        state.PointerHeld = pointerHeld;
        state.SetAxis(InputState.VerticalAxis, vertical);
        state.SetAxis(InputState.ScrollWheelAxis, scroll);
    }

    /// <summary>About one change in four frames; returns the wheel's turn for this frame.</summary>
    private float Act(Vector2 screen)
    {
        switch (random.Next(40))
        {
            case < 6:
                held.Add(random.Next(4) == 0 ? AllKeys[random.Next(AllKeys.Length)] : PlayKeys[random.Next(PlayKeys.Length)]);
                break;
            case < 10 when held.Count > 0:
                held.Remove(held.ElementAt(random.Next(held.Count)));
                break;
            case 10:
                pointer = new Vector2(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
                break;
            case 11:
                pointerHeld = !pointerHeld;
                break;
            case 12:
                vertical = random.Next(3) - 1;
                break;
            case 13:
                return random.Next(2) == 0 ? 1f : -1f;
        }

        return 0f;
    }
}
