/*
 * Runs a platform along two real waypoints with a null between them and checks that it still
 * reaches the second.
 */
using System.Numerics;
using Jetpack.Game.Mechanisms;
using Jetpack.Game.Templates;
using Jetpack.Runtime;

namespace Jetpack.Game.Tests.Mechanisms;

/// <summary>A waypoint list with a gap, as a map makes it when a waypoint property is 0 (Tiled's "no object").</summary>
public class WayPointGapTests
{
    private const float Height = 6f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingWaypointIsSkippedAndThePlatformGoesByTheRest(bool cycle)
    {
        SceneObject platform = null!;
        // The player starts 30 units away, clear of the platform's path.
        var world = GameWorld.Start(new Vector2(-30f, 0f), (w, scene) =>
        {
            var mover = new WayPointPlatform { speed = 2f, cycle = cycle, waypoints = [PortalTests.Marker(scene, new Vector2(0f, Height)), null!, PortalTests.Marker(scene, new Vector2(4f, Height))] };
            platform = GameWorld.Place(scene, MechanismTemplates.BuildPlatform(w.Assets, MechanismTemplates.WayPointPlatform, mover), new Vector2(0f, Height));
        });

        var farthest = 0f;
        // At speed 2, 120 frames cover exactly the 4 units between the markers. The maximum is
        // kept, so a platform that turns back still passes.
        for (var frame = 0; frame < 120; frame++)
        {
            world.Step();
            farthest = Math.Max(farthest, platform.Position.X);
        }

        Assert.Equal(4f, farthest, 3);
    }
}
