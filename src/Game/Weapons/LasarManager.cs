using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Weapons;

/// <summary>
/// The scene's beam tracer: every frame it traces each registered gun's beam as a chain of straight
/// segments, each running until it meets a beam surface and mirroring off it there. Segment i of the
/// frame, over all guns in order, is drawn by entry i of one pool of line objects, kept from frame to
/// frame, so a steady scene spawns and removes nothing.
/// <para>
/// A beam stops at <see cref="MaxSegmentsPerBeam"/> segments and a frame at
/// <see cref="MaxSegmentsPerFrame"/>: between two facing walls, or hitting a wall head on, a beam
/// would otherwise mirror for ever. A capped beam is drawn as far as it got. Only guns that are live
/// in the scene are traced; guns that have left it are dropped.
/// </para>
/// </summary>
public sealed class LasarManager : Component
{
    public const int MaxSegmentsPerBeam = 32;
    public const int MaxSegmentsPerFrame = 256;

    /// <summary>World units in front of the gun where its beam starts.</summary>
    public const float MuzzleDistance = 0.6f;

    /// <summary>The beam tracer's class-wide value, one per run.</summary>
    public sealed class RunValues
    {
        /// <summary>The manager of the loaded scene; none once its scene has gone.</summary>
        public LasarManager? instance;
    }

    /// <summary>One beam segment: a line drawer with two points, copied into the pool as needed.</summary>
    public ObjectTemplate? LineTemplate;

    /// <summary>World units: the reach of each ray and the length of a segment that meets nothing.</summary>
    public float maxStepDistance = 20f;

    private readonly List<LaserGun> lasers = [];

    private readonly List<SceneObject> lines = [];

    /// <summary>The line drawers of each pool entry (a beam may be drawn as a core and a glow), found once when the entry is made.</summary>
    private readonly List<LineDrawer[]> lineDrawers = [];

    /// <summary>The manager of the run <paramref name="runtime"/> plays.</summary>
    public static RunValues Of(GameRuntime runtime) => runtime.Shared.GetOrAdd<RunValues>();

    public void AddLaser(LaserGun laser) => lasers.Add(laser);

    public void RemoveLaser(LaserGun laser) => lasers.Remove(laser);

    protected override void OnCreated() => Of(Runtime).instance = this;

    protected override void OnEnabled() => Of(Runtime).instance = this;

    protected override void OnDisabled()
    {
        var run = Of(Runtime);
        if (run.instance == this)
        {
            run.instance = null;
        }
    }

    protected override void OnFrame()
    {
        lasers.RemoveAll(static gun => !gun.Owner.Exists);
        var total = 0;
        for (var i = 0; i < lasers.Count && total < MaxSegmentsPerFrame; i++)
        {
            var gun = lasers[i];
            if (!gun.IsLive)
            {
                continue;
            }

            var forward = gun.Forward;
            var start = gun.Owner.Position + (forward * MuzzleDistance);
            total += CalclaserLine(start, forward, total);
        }

        RemoveOldLine(total);
    }

    /// <summary>Traces one beam into pool entries <paramref name="index"/> on; returns how many segments it drew.</summary>
    private int CalclaserLine(Vector3 startPos, Vector3 direction, int index)
    {
        var physics = Scene.Physics;
        var limit = Math.Min(MaxSegmentsPerBeam, MaxSegmentsPerFrame - index);
        var drawn = 0;
        while (drawn < limit)
        {
            var hit = physics.RayCast3D(startPos, direction, maxStepDistance);
            var end = hit is { } h ? h.Point : startPos + (direction * maxStepDistance);
            DrawLine(startPos, end, index + drawn);
            drawn++;
            if (hit is not { } surface)
            {
                break;
            }

            direction -= 2f * Vector3.Dot(direction, surface.Normal) * surface.Normal;
            startPos = end;
        }

        return drawn;
    }

    /// <summary>Makes pool entry <paramref name="index"/> run from <paramref name="startPos"/> to <paramref name="finishPos"/> (world positions).</summary>
    private void DrawLine(Vector3 startPos, Vector3 finishPos, int index)
    {
        if (index >= lines.Count && !AddPoolEntry())
        {
            return;
        }

        var start = new Vector2(startPos.X, startPos.Y);
        var finish = new Vector2(finishPos.X, finishPos.Y);
        foreach (var drawer in lineDrawers[index])
        {
            drawer.Points[0] = start;
            drawer.Points[1] = finish;
        }
    }

    /// <summary>Shrinks the pool to <paramref name="linesCount"/> entries, last first.</summary>
    private void RemoveOldLine(int linesCount)
    {
        while (lines.Count > linesCount)
        {
            var last = lines.Count - 1;
            Scene.Remove(lines[last]);
            lines.RemoveAt(last);
            lineDrawers.RemoveAt(last);
        }
    }

    /// <summary>A new copy of the segment template at the world origin, unturned, so its points are world positions.</summary>
    private bool AddPoolEntry()
    {
        if (LineTemplate is null)
        {
            return false;
        }

        var entry = Scene.Spawn(LineTemplate, Vector3.Zero, Vector3.Zero);
        var drawers = new List<LineDrawer>();
        entry.CollectInTree(drawers);
        if (drawers.Count == 0)
        {
            Scene.Remove(entry);
            return false;
        }

        foreach (var drawer in drawers)
        {
            while (drawer.Points.Count < 2)
            {
                drawer.Points.Add(Vector2.Zero);
            }
        }

        lines.Add(entry);
        lineDrawers.Add([.. drawers]);
        return true;
    }
}
