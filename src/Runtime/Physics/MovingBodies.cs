namespace Jetpack.Runtime.Physics;

/// <summary>
/// The bodies that may move during a step on their own: those with a library body (pushed by
/// gravity, forces and contacts) and those moving by a velocity of their own, in the order they
/// joined the world. The work just before and after the library's step walks these alone, so the
/// many kinematic bodies that code moves by position cost nothing there. A body joins when it gets
/// a library body or a velocity, and leaves once it has neither, or when it leaves the world.
/// </summary>
internal sealed class MovingBodies
{
    private readonly List<BodyEntry> bodies = [];

    public int Count => bodies.Count;

    public BodyEntry this[int index] => bodies[index];

    public void Add(BodyEntry body)
    {
        if (body.IsListedAsMoving)
        {
            return;
        }

        body.IsListedAsMoving = true;
        var at = bodies.Count;
        while (at > 0 && bodies[at - 1].Id > body.Id)
        {
            at--;
        }

        bodies.Insert(at, body);
    }

    public void Remove(BodyEntry body)
    {
        if (body.IsListedAsMoving)
        {
            body.IsListedAsMoving = false;
            bodies.Remove(body);
        }
    }

    /// <summary>Drops the body at <paramref name="index"/>, which can no longer move on its own.</summary>
    public void DropAt(int index)
    {
        bodies[index].IsListedAsMoving = false;
        bodies.RemoveAt(index);
    }
}
