using System.Numerics;
using Jetpack.Game;
using Jetpack.Game.Enemies;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Player;
using Jetpack.Game.Weapons;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Input;
using Jetpack.Runtime.Physics;

namespace Jetpack.Tools.ReplayMaker;

/// <summary>
/// Plays a level the way a patient player would, one frame at a time, from what is on screen: runs
/// right towards the exit, jumps walls of up to three tiles, gaps and hazards (letting go of "right"
/// in the air to land where the ground is), jumps for crystals overhead, shoots what is in its way, and flies up walls
/// too high to jump and across gaps too wide to jump. It presses the keys a player presses; an
/// <c>InputRecorder</c> around it writes them down as a replay.
/// </summary>
internal sealed class Pilot(LevelGrid grid) : IInputSource
{
    /// <summary>The feet rise about 3.3 units in a jump; walls up to this high are jumped.</summary>
    private const float JumpableWall = 3f;

    /// <summary>A running jump carries about 9 units; gaps up to this wide are jumped, wider ones flown.</summary>
    private const float JumpableGap = 6.5f;

    /// <summary>How far above a wall's top the feet go before flight stops, world units.</summary>
    private const float FlightMargin = 1.2f;

    /// <summary>How high above the take-off the pilot holds a flight across a gap, world units.</summary>
    private const float GapFlightHeight = 2.5f;

    /// <summary>Frames between two jump taps, so that one jump is one tap.</summary>
    private const int JumpPause = 12;

    /// <summary>A jump whose feet have not left the ground after this many frames did not happen: the move is dropped.</summary>
    private const int TakeOffFrames = 10;

    /// <summary>A move that has not ended after this many frames is given up.</summary>
    private const int LongestMove = 600;

    /// <summary>Enemies this far ahead (and a little behind) are shot at, world units.</summary>
    private const float SightAhead = 10f;

    /// <summary>The pilot stands still to shoot an enemy nearer than this, and backs off one nearer than <see cref="TooClose"/>.</summary>
    private const float StandAndShoot = 5.5f;

    private const float TooClose = 1.8f;

    /// <summary>Enemies up to this far above or below are aimed at, world units (the dragon flies high).</summary>
    private const float SightUp = 10f;

    /// <summary>Where on an enemy without a box the pointer aims: above its feet, world units.</summary>
    private const float AimHeight = 0.6f;

    /// <summary>Frames the pilot waits at a lever after throwing it: the door slides for a second.</summary>
    private const int LeverWait = 75;

    private readonly HashSet<SceneObject> thrownLevers = [];
    private long waitUntil = -1;
    /// <summary>Frames of holding "right" without getting anywhere before the pilot jumps what it is stuck on (a crate, say).</summary>
    private const int StuckFrames = 20;

    /// <summary>Frames the pilot stands after asking for a reload: the reload takes 2 s.</summary>
    private const int ReloadWait = 130;

    private long reloadAskedAt = -ReloadWait;
    /// <summary>At the level's end, enemies this far either way are sought out, world units.</summary>
    private const float SightAtTheEnd = 40f;

    /// <summary>How near the pilot goes to what it seeks out at the end, world units.</summary>
    private const float FightingDistance = 4f;

    private bool atTheEnd;
    private long lastJump = -100;
    private float stuckX = float.NaN;
    private long stuckSince;
    private Move? move;
    private bool leftTheGround;
    private long moveStart;

    public GameRuntime? Runtime { get; set; }

    public void Fill(InputState state, long frame)
    {
        var wasHeld = state.PointerHeld;
        ReleaseAll(state);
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
        TakeAWeapon(state, frame);
        if (frame < waitUntil || ThrowLever(state, at, frame))
        {
            return;
        }

        if (ReloadWhenEmpty(state, frame))
        {
            return;
        }

        if (move is null && Fight(state, at, wasHeld))
        {
            return;
        }

        if (move is { } current)
        {
            Carry(state, at, current, record, frame);
            return;
        }

        // Falling with nothing planned (off a ledge, say): drift on only over ground that is safe to land on.
        state.SetHeld(Key.D, record.isGround || DriftOn(at));
        if (record.isGround && frame - lastJump >= JumpPause && (NextMove(at) ?? Unstick(at, frame)) is { } next)
        {
            if (next.FlyHeight is not null && !record.isCanFly && record.isHaveFeel)
            {
                // A flight ahead: stand and switch the jet pack on first, so the flight starts with the jump.
                state.SetHeld(Key.D, false);
                state.SetHeld(Key.J, frame % 10 == 0);
                return;
            }

            lastJump = frame;
            moveStart = frame;
            leftTheGround = false;
            state.SetHeld(Key.W, true);
            move = next;
        }
    }

    /// <summary>
    /// Aims the pointer at the nearest enemy in sight and holds it down (the weapon fires while it is
    /// held); stands to shoot one that is near and backs off one that is too near. False when no enemy
    /// is in sight and the pilot may walk on.
    /// </summary>
    private bool Fight(InputState state, Vector2 at, bool wasHeld)
    {
        if (NearestEnemy(at) is not { } enemy || Camera.FindMain(Runtime!.Scene) is not { } camera)
        {
            return false;
        }

        state.PointerPosition = ClearOfTheHud(
            camera.WorldToScreen(at + new Vector2(0f, AimHeight), state.ScreenSize),
            camera.WorldToScreen(enemy, state.ScreenSize),
            state.ScreenSize);

        // A press that began on a HUD widget never fires: let go for a frame and press again where the pointer is now.
        state.PointerHeld = !(wasHeld && state.PointerPressOnWidget);
        var distance = MathF.Abs(enemy.X - at.X);
        if (atTheEnd && distance > FightingDistance)
        {
            // Nothing ahead but this: walk over to it.
            state.SetHeld(enemy.X > at.X ? Key.D : Key.A, true);
            return true;
        }

        if (distance < TooClose)
        {
            state.SetHeld(enemy.X > at.X ? Key.A : Key.D, true);
            return true;
        }

        // With nothing left to fire the pilot walks on and takes its chances.
        var armed = Runtime.Scene.FindComponent<Pistol>() is { IsLive: true } pistol && pistol.currentAmmo + pistol.allAmmo > 0;
        return armed && distance < StandAndShoot;
    }

    /// <summary>
    /// A point on the line from the player to the target that lies in the screen's middle band: a press
    /// on the HUD's top row or its bottom controls would press them instead of firing. The weapon aims
    /// along the line, so any point on it serves.
    /// </summary>
    private static Vector2 ClearOfTheHud(Vector2 player, Vector2 target, Vector2 screen)
    {
        var top = screen.Y * 0.22f;
        var bottom = screen.Y * 0.7f;
        var point = target;
        if (point.Y < top && player.Y > top)
        {
            point = Vector2.Lerp(player, point, (player.Y - top) / (player.Y - point.Y));
        }
        else if (point.Y > bottom && player.Y < bottom)
        {
            point = Vector2.Lerp(player, point, (bottom - player.Y) / (point.Y - player.Y));
        }

        return point;
    }

    private Vector2? NearestEnemy(Vector2 at)
    {
        Vector2? nearest = null;
        foreach (var obj in Runtime!.Scene.Objects)
        {
            if (obj.Tag != Tags.Vrag || !obj.IsLiveInScene || !IsFoe(obj))
            {
                continue;
            }

            var offset = new Vector2(obj.Position.X, obj.Position.Y) - at;
            var inSight = atTheEnd ? MathF.Abs(offset.X) < SightAtTheEnd : offset.X is >= -2f and <= SightAhead;
            if (!inSight || MathF.Abs(offset.Y) > SightUp)
            {
                continue;
            }

            if (nearest is not { } best || MathF.Abs(offset.X) < MathF.Abs(best.X - at.X))
            {
                // Aim at the middle of what takes the hits: the foe's own box, not its feet.
                var middle = obj.Get<Shape>()?.Offset ?? new Vector2(0f, AimHeight);
                nearest = new Vector2(obj.Position.X, obj.Position.Y) + middle;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Every half second without the pistol in hand, asks for it (key 2): the pilot fights with the
    /// pistol, and a weapon not yet picked up is simply not taken.
    /// </summary>
    private void TakeAWeapon(InputState state, long frame)
    {
        if (frame % 30 == 0 && Runtime!.Scene.FindComponent<Pistol>() is not { IsLive: true })
        {
            state.SetHeld(Key.Digit2, true);
        }
    }

    /// <summary>Throws a lever the pilot stands at (the Action key, Enter) once, then waits for its door.</summary>
    private bool ThrowLever(InputState state, Vector2 at, long frame)
    {
        if (move is not null)
        {
            return false;
        }

        foreach (var obj in Runtime!.Scene.Objects)
        {
            if ((obj.Get<Door>() is null && obj.Get<Door2>() is null) || !obj.IsLiveInScene || thrownLevers.Contains(obj) || MathF.Abs(obj.Position.X - at.X) > 0.6f)
            {
                continue;
            }

            thrownLevers.Add(obj);
            state.SetHeld(Key.Enter, true);
            waitUntil = frame + LeverWait;
            return true;
        }

        return false;
    }

    /// <summary>Something worth a shot: enemies, bosses, cannons and the dragon; not the balls, ice and fire they throw.</summary>
    private static bool IsFoe(SceneObject obj) =>
        obj.Get<Enemy>() is not null || obj.Get<Boss>() is not null || obj.Get<PushkaShoot>() is not null || obj.Get<AtackDragon>() is not null;

    /// <summary>
    /// With the pistol's magazine empty and its reserve not, takes a step back with the reload key (the
    /// pistol reloads only on the move) and stands while the reload runs, asking again if it did not
    /// take. True while that takes the pilot's frame.
    /// </summary>
    private bool ReloadWhenEmpty(InputState state, long frame)
    {
        if (move is not null || Runtime!.Scene.FindComponent<Pistol>() is not { IsLive: true, currentAmmo: 0, allAmmo: > 0 })
        {
            return false;
        }

        // One step back with the key, then a wait while the reload takes its two seconds.
        if (frame >= reloadAskedAt + ReloadWait)
        {
            reloadAskedAt = frame;
            state.SetHeld(Key.A, true);
            state.SetHeld(Key.R, true);
        }

        return true;
    }

    /// <summary>One frame of a move under way: right held until the landing point, flight held below the move's height.</summary>
    private void Carry(InputState state, Vector2 at, Move current, PlayerProperties record, long frame)
    {
        leftTheGround |= !record.isGround;
        var landed = leftTheGround && record.isGround && (current.FlyHeight is null || at.X >= current.UntilX);
        var neverTookOff = !leftTheGround && frame - moveStart > TakeOffFrames;
        if (landed || neverTookOff || frame - moveStart > LongestMove)
        {
            move = null;
            state.SetHeld(Key.D, true);
            return;
        }

        // A jump with a landing point drifts to it; one without (up a wall, for a crystal) drifts on only over safe ground.
        // Up a wall too high to jump, right waits until the feet are over its top: pressed against the
        // wall on the way up, the body catches on the joints between the wall's blocks.
        var belowTheTop = current.WallTop is { } wallTop && at.Y < wallTop;
        state.SetHeld(Key.D, !belowTheTop && (current.LandX is { } land ? at.X < land : DriftOn(at)));
        if (current.FlyHeight is not { } height)
        {
            return;
        }

        if (!record.isCanFly)
        {
            // The jet pack is off (it switches off when the fuel runs out): its key switches it on.
            state.SetHeld(Key.J, record.isHaveFeel && frame % 10 == 0);
            return;
        }

        var climbing = at.Y < height && (at.X < current.UntilX || at.Y < height - FlightMargin);
        state.SetHeld(Key.LeftShift, climbing);
    }

    /// <summary>The jump the way ahead needs now, or null to run on.</summary>
    private Move? NextMove(Vector2 at)
    {
        var ahead = (int)MathF.Floor(at.X + 0.8f);
        if (grid.IsSolid(ahead, grid.RowAt(at.Y + 0.2f)))
        {
            var top = grid.WallTop(ahead, at.Y + 0.2f);
            if (top >= grid.Height)
            {
                // A wall up to the sky: nothing to climb. At the map's right edge it is the level's end,
                // and only what is left to fight remains.
                atTheEnd |= ahead >= grid.Width - 3;
                return null;
            }

            return top - at.Y > JumpableWall ? new Move(top + FlightMargin, ahead + 1f, ahead + 2.5f, top) : new Move(null, 0f, null);
        }

        var edge = (int)MathF.Floor(at.X + 1.1f);
        if (!IsSafe(edge, at.Y))
        {
            var landing = edge;
            while (landing < grid.Width && !IsSafe(landing, at.Y))
            {
                landing++;
            }

            return landing - at.X > JumpableGap
                ? new Move(at.Y + GapFlightHeight, landing + 1.5f, landing + 1.5f)
                : new Move(null, 0f, landing + 1.5f);
        }

        return CrystalOverhead(at);
    }

    /// <summary>A jump when the pilot has pushed right for a while without moving: something the map does not show is in the way.</summary>
    private Move? Unstick(Vector2 at, long frame)
    {
        // Getting anywhere means a third of a unit: pressing on a crate that gives a little is still stuck.
        if (float.IsNaN(stuckX) || at.X > stuckX + 0.3f)
        {
            stuckX = at.X;
            stuckSince = frame;
            return null;
        }

        if (frame - stuckSince < StuckFrames)
        {
            return null;
        }

        stuckSince = frame;
        return new Move(null, 0f, null);
    }

    /// <summary>
    /// In the air without a landing point: drift on while the ground ahead is safe, and also while the
    /// ground right below is not (over a pit the only way out is forward).
    /// </summary>
    private bool DriftOn(Vector2 at) =>
        IsSafe((int)MathF.Floor(at.X + 0.6f), at.Y) || !IsSafe((int)MathF.Floor(at.X), at.Y);

    /// <summary>True when the column has ground to land on below <paramref name="y"/> (or a little above it), without a hazard on it.</summary>
    private bool IsSafe(int column, float y)
    {
        var (surface, hurts) = grid.GroundBelow(column, y + 3f);
        return !hurts && !float.IsNegativeInfinity(surface);
    }

    /// <summary>A jump for a crystal right above the way, within a jump's reach; null when there is none.</summary>
    private Move? CrystalOverhead(Vector2 at)
    {
        foreach (var crystal in Runtime!.Scene.Objects)
        {
            if (crystal.Tag != Tags.Cristall || !crystal.IsLiveInScene)
            {
                continue;
            }

            var offset = new Vector2(crystal.Position.X, crystal.Position.Y) - at;
            if (MathF.Abs(offset.X - 0.6f) >= 0.5f || offset.Y is <= 1.2f or > 8f)
            {
                continue;
            }

            // Crystals out of a jump's reach are left: a flight up there crosses the cannons' line of fire.
            return offset.Y < JumpableWall ? new Move(null, 0f, null) : null;
        }

        return null;
    }

    private static void ReleaseAll(InputState state)
    {
        state.SetHeld(Key.D, false);
        state.SetHeld(Key.W, false);
        state.SetHeld(Key.J, false);
        state.SetHeld(Key.LeftShift, false);
        state.SetHeld(Key.A, false);
        state.SetHeld(Key.R, false);
        state.SetHeld(Key.Enter, false);
        state.SetHeld(Key.Digit2, false);
        state.PointerHeld = false;
    }

    /// <summary>
    /// A jump and what follows it: flight up to <see cref="FlyHeight"/> (world y of the feet; none for a
    /// plain jump) until x passes <see cref="UntilX"/>, and "right" let go at <see cref="LandX"/>; up a
    /// wall, "right" only once the feet are over <see cref="WallTop"/>.
    /// </summary>
    private readonly record struct Move(float? FlyHeight, float UntilX, float? LandX, float? WallTop = null);
}
