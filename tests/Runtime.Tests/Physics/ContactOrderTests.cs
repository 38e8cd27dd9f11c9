using System.Numerics;
using Jetpack.Runtime.Physics;
using static Jetpack.Runtime.Tests.Physics.PhysicsScenes;

namespace Jetpack.Runtime.Tests.Physics;

public sealed class ContactOrderTests
{
    /// <summary>
    /// Shapes that come in one step begin their contacts in the order of their left edges, shapes with
    /// equal edges in the order they came: a few, a volley in falling order (far more reordering than
    /// one pass over the shapes) and a volley already in order, with every edge shared by two shapes.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(80, false)]
    [InlineData(80, true)]
    public void ShapesThatComeTogetherBeginInTheOrderOfTheirLeftEdges(int count, bool rising)
    {
        var journal = new List<string>();
        var host = Host(scene => Record(Box(scene, "sensor", Vector2.Zero, new Vector2(400f, 4f), trigger: true, body: BodyKind.Kinematic), journal));
        host.Step(2);
        var lefts = Enumerable.Range(0, count).Select(i => (float)((rising ? i : count - i) / 2)).ToList();
        for (var i = 0; i < count; i++)
        {
            Box(host.Scene, $"b{i}", new Vector2(lefts[i], 0f), trigger: true);
        }

        host.Step();

        var expected = Enumerable.Range(0, count).OrderBy(i => lefts[i]).Select(i => $"sensor:begin:b{i}");
        Assert.Equal(expected, journal.Where(line => line.StartsWith("sensor:begin:", StringComparison.Ordinal)));
    }
}
