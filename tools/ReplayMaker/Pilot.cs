using System.Numerics;
using Jetpack.Game;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Input;

namespace Jetpack.Tools.ReplayMaker;

/// <summary>
/// Plays a level the way a patient player would, one frame at a time, from what is on screen: runs
/// right towards the exit, jumps walls of up to three tiles, gaps and hazards, jumps for crystals just
/// overhead, and flies up walls too high to jump when the jet pack has fuel. It presses the same keys a
/// player presses; an <c>InputRecorder</c> around it writes them down as a replay.
/// </summary>
internal sealed class Pilot(LevelGrid grid) : IInputSource
{
    /// <summary>The feet rise about 3.3 units in a jump; walls up to this high are jumped.</summary>
    private const float JumpableWall = 3f;

    /// <summary>Frames between two jump taps, so one jump is one tap.</summary>
    private const int JumpPause = 12;

    /// <summary>How far above the wall's top the feet go before flight stops, world units.</summary>
    private const float FlightMargin = 1.2f;

    private long lastJump = -100;
    private bool jetPackOn;
    private float? flyingTo;

    public GameRuntime? Runtime { get; set; }

    public void Fill(InputState state, long frame)
    {
        Release(state);
        if (Runtime?.ActiveScene?.FindByTag(Tags.Player) is not { } player)
        {
            return;
        }

        var record = Runtime.Shared.Get<PlayerProperties>();
        if (!record.isAlive || record.LevelCoplete)
        {
            return;
        }

        var at = new Vector2(player.Position.X, player.Position.Y);
        state.SetHeld(Key.D, true);
        if (flyingTo is { } top)
        {
            Fly(state, at, top, record);
            return;
        }

        if (record.isGround && frame - lastJump >= JumpPause && ShouldJump(at, out var climb))
        {
            lastJump = frame;
            state.SetHeld(Key.W, true);
            if (climb > JumpableWall)
            {
                flyingTo = at.Y + climb + FlightMargin;
            }
        }
    }

    private void Fly(InputState state, Vector2 at, float top, PlayerProperties record)
    {
        if (!jetPackOn)
        {
            // The jet pack is switched on once, by its key, the first time a wall needs it.
            state.SetHeld(Key.J, true);
            jetPackOn = true;
            return;
        }

        if (at.Y >= top || (record.isGround && at.Y >= top - FlightMargin - 0.1f))
        {
            flyingTo = null;
            return;
        }

        state.SetHeld(Key.LeftShift, true);
    }

    /// <summary>True when the next step needs a jump; <paramref name="climb"/> is how high the wall ahead rises, 0 for a gap.</summary>
    private bool ShouldJump(Vector2 at, out float climb)
    {
        climb = 0f;
        var ahead = (int)MathF.Floor(at.X + 0.8f);
        if (grid.IsSolid(ahead, grid.RowAt(at.Y + 0.2f)))
        {
            climb = grid.WallTop(ahead, at.Y + 0.2f) - at.Y;
            return true;
        }

        var edge = (int)MathF.Floor(at.X + 1.1f);
        var (surface, hurts) = grid.GroundBelow(edge, at.Y);
        if (hurts || surface < at.Y - 3.5f)
        {
            return true;
        }

        return CrystalOverhead(at);
    }

    private bool CrystalOverhead(Vector2 at)
    {
        foreach (var crystal in Runtime!.Scene.Objects)
        {
            if (crystal.Tag != Tags.Cristall || !crystal.IsLiveInScene)
            {
                continue;
            }

            var offset = new Vector2(crystal.Position.X, crystal.Position.Y) - at;
            if (MathF.Abs(offset.X - 0.6f) < 0.5f && offset.Y is > 1.2f and < 3.2f)
            {
                return true;
            }
        }

        return false;
    }

    private static void Release(InputState state)
    {
        state.SetHeld(Key.D, false);
        state.SetHeld(Key.W, false);
        state.SetHeld(Key.J, false);
        state.SetHeld(Key.LeftShift, false);
    }
}
