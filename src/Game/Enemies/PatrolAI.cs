using System.Numerics;
using Jetpack.Runtime;

namespace Jetpack.Game.Enemies;

/// <summary>
/// Walks back and forth within <see cref="positionOfPatrol"/> of <see cref="point"/>, chases the
/// player while the player is nearer than <see cref="stoppingDistance"/>, and walks back to the
/// point when the player has gone. Moves its object by setting its position; distances are in
/// the x-y plane. The bosses change <see cref="speed"/>; disabling the component stops it.
/// </summary>
public sealed class PatrolAI : Component
{
    /// <summary>World units per second, in every state.</summary>
    public float speed;

    /// <summary>Half-width of the patrol zone around <see cref="point"/>, world units; also how near the point counts as home.</summary>
    public int positionOfPatrol;

    public SceneObject? point;

    /// <summary>Patrol direction: true towards larger x.</summary>
    public bool moveingRight;

    private SceneObject? player;

    /// <summary>Chase radius around the enemy, world units.</summary>
    public float stoppingDistance;

    private bool chill;
    private bool angry;
    private bool goBack;

    /// <summary>Degrees about y while patrolling towards larger x.</summary>
    public int rigtFlip;

    /// <summary>Degrees about y while patrolling towards smaller x.</summary>
    public int leftFlip;

    protected override void OnFirstFrame() => player = Scene.FindByTag(Tags.Player);

    protected override void OnFrame()
    {
        UpdateFlags();
        if (chill)
        {
            Chill();
        }
        else if (angry)
        {
            Angry();
        }
        else if (goBack)
        {
            GoBack();
        }
    }

    // A player exactly at the chase radius changes nothing; without a player or a point, the tests
    // that need them are skipped.
    private void UpdateFlags()
    {
        if (point is not null && Distance(point) < positionOfPatrol && !angry)
        {
            chill = true;
        }

        if (player is null)
        {
            return;
        }

        var toPlayer = Distance(player);
        if (toPlayer < stoppingDistance)
        {
            chill = false;
            angry = true;
            goBack = false;
        }

        if (toPlayer > stoppingDistance)
        {
            angry = false;
            goBack = true;
        }
    }

    private void Chill()
    {
        var position = Owner.Position;
        if (point is not null)
        {
            var home = point.Position.X;
            if (position.X > home + positionOfPatrol)
            {
                moveingRight = false;
            }
            else if (position.X < home - positionOfPatrol)
            {
                moveingRight = true;
            }
        }

        var step = speed * Time.FrameTime;
        Owner.Position = new Vector3(position.X + (moveingRight ? step : -step), position.Y, 0f);

        // Setting the position has told physics and drawing that the object moved; the turn is
        // written only when it changes, so a walker tells them once a frame, not twice.
        var facing = new Vector3(0f, moveingRight ? rigtFlip : leftFlip, 0f);
        if (!BitExact.Same(Owner.LocalRotation, facing))
        {
            Owner.LocalRotation = facing;
        }
    }

    private void Angry()
    {
        if (player is not null)
        {
            StepTowards(player.Position);
        }
    }

    private void GoBack()
    {
        if (point is not null)
        {
            StepTowards(point.Position);
        }
    }

    private void StepTowards(Vector3 target) => Owner.Position = MoveTowards(Owner.Position, target, speed * Time.FrameTime);

    private float Distance(SceneObject other) => Vector2.Distance(Flat(Owner.Position), Flat(other.Position));

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    /// <summary>A step of at most <paramref name="maxStep"/> in the x-y plane, landing exactly on the target when nearer; z becomes 0.</summary>
    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = Flat(to) - Flat(from);
        var length = offset.Length();
        var next = length <= maxStep || length == 0f ? Flat(to) : Flat(from) + (offset / length * maxStep);
        return new Vector3(next, 0f);
    }
}
