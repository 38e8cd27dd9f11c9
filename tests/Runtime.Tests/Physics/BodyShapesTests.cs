using Jetpack.Runtime.Physics;

namespace Jetpack.Runtime.Tests.Physics;

public sealed class BodyShapesTests
{
    /// <summary>
    /// A body's shapes keep the order they came in through removals at the front, in the middle and
    /// at the end (the first is held apart from the others), and one that comes later goes last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 1 }, new[] { 0, 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 0 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, new[] { 4, 0, 2 }, new[] { 1, 3 })]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1 }, new int[0])]
    [InlineData(new[] { 0, 1, 2 }, new[] { 5, 1 }, new[] { 0, 2 })]
    public void ShapesKeepTheOrderTheyCameIn(int[] added, int[] removed, int[] left)
    {
        var entries = Enumerable.Range(0, 7).Select(id => new ShapeEntry(new Shape(), id, null!, null!)).ToArray();
        var shapes = default(BodyShapes);
        foreach (var id in added)
        {
            shapes.Add(entries[id]);
        }

        foreach (var id in removed)
        {
            shapes.Remove(entries[id]);
        }

        shapes.Add(entries[6]);

        Assert.Equal([.. left, 6], Enumerable.Range(0, shapes.Count).Select(i => shapes[i].Id));
    }
}
