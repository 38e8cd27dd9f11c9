using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Enemies;

/// <summary>
/// Wanders between <see cref="moveSpots"/> picked at random, waiting <see cref="startWaitTime"/> at
/// each. It fires "walk" on <see cref="anim"/> as it sets off and "idle" once as each wait begins;
/// its sprite is mirrored while walking and not while waiting, whichever way it goes. With no spots
/// it stands still.
/// </summary>
public sealed class Patrolenemy : Component
{
    public const string WalkTrigger = "walk";
    public const string IdleTrigger = "idle";

    /// <summary>Nearer than this to its spot, world units, the enemy counts as arrived.</summary>
    public const float ArrivedDistance = 0.2f;

    /// <summary>World units per second.</summary>
    public float speed;

    private float waitTime;

    /// <summary>Seconds to wait at each spot.</summary>
    public float startWaitTime;

    public SceneObject[] moveSpots = [];

    private int randomSpot;

    public StateMachine? anim;

    public Sprite? spriteRenderer;

    /// <summary>"idle" has been fired for the wait under way; a trigger fired again each frame would stay pending past the next "walk".</summary>
    private bool idleFired;

    /// <summary>Seeded from where the enemy starts, so a level plays out the same in every run (a recorded run replays).</summary>
    private Random picks = null!;

    protected override void OnFirstFrame()
    {
        var start = Owner.Position;
        picks = new Random(unchecked((BitConverter.SingleToInt32Bits(start.X) * 397) ^ BitConverter.SingleToInt32Bits(start.Y)));
        waitTime = startWaitTime;
        randomSpot = PickSpot();
        spriteRenderer = Get<Sprite>();
        if (spriteRenderer is not null)
        {
            spriteRenderer.FlipX = false;
        }
    }

    protected override void OnFrame()
    {
        var spot = moveSpots.Length > 0 ? moveSpots[randomSpot] : null;
        if (spot is null)
        {
            return;
        }

        Owner.Position = PatrolAI.MoveTowards(Owner.Position, spot.Position, speed * Time.FrameTime);
        if (Vector2.Distance(Flat(Owner.Position), Flat(spot.Position)) >= ArrivedDistance)
        {
            return;
        }

        if (waitTime <= 0f)
        {
            SetOff();
        }
        else
        {
            Wait();
        }
    }

    private void SetOff()
    {
        randomSpot = PickSpot();
        waitTime = startWaitTime;
        anim?.Fire(WalkTrigger);
        idleFired = false;
        SetMirrored(true);
    }

    private void Wait()
    {
        waitTime -= Time.FrameTime;
        SetMirrored(false);
        if (!idleFired)
        {
            anim?.Fire(IdleTrigger);
            idleFired = true;
        }
    }

    private void SetMirrored(bool mirrored)
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.FlipX = mirrored;
        }
    }

    private int PickSpot() => moveSpots.Length > 0 ? picks.Next(moveSpots.Length) : 0;

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
