namespace Jetpack.Runtime.Physics;

/// <summary>
/// The shapes that may need fitting at the next step although the pass over moved bodies will not
/// reach them: static shapes and shapes below their body whose objects code moved or put on another
/// layer (the objects say so as it happens), and shapes whose own settings changed. The step fits
/// these alone, so the static shapes of a level cost nothing while they stay put. Each waits once
/// however often it changed; the step takes them in the order they joined the world, as a walk over
/// every shape would, so the library hears of the changes in the same order.
/// </summary>
internal sealed class ChangedShapes
{
    private readonly List<ShapeEntry> waiting = [];

    public void Add(ShapeEntry shape)
    {
        if (!shape.Queued)
        {
            shape.Queued = true;
            waiting.Add(shape);
        }
    }

    /// <summary>The waiting shapes in join order, taken out of the queue; ones that changed meanwhile wait again.</summary>
    public List<ShapeEntry> TakeInJoinOrder(List<ShapeEntry> into)
    {
        into.Clear();
        foreach (var shape in waiting)
        {
            shape.Queued = false;
            into.Add(shape);
        }

        waiting.Clear();
        SortById(into);
        return into;
    }

    /// <summary>An insertion sort: shapes mostly change in the order they joined, so it is close to one pass.</summary>
    private static void SortById(List<ShapeEntry> shapes)
    {
        for (var i = 1; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var j = i - 1;
            while (j >= 0 && shapes[j].Id > shape.Id)
            {
                shapes[j + 1] = shapes[j];
                j--;
            }

            shapes[j + 1] = shape;
        }
    }
}
