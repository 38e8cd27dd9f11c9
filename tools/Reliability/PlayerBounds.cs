using System.Globalization;
using Jetpack.Game;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Tools.Reliability;

/// <summary>
/// What must hold of the player in every frame of a level: while alive it is inside the level's map
/// (the camera's limits), and its health is not below 0. A dead player may fall on. Dead is the
/// record's own flag, or, with the heart-row display (which leaves the record as it is), its
/// game-over screen under way.
/// </summary>
internal static class PlayerBounds
{
    /// <summary>How far past the left, right and top edges the player's centre may be, world units.</summary>
    private const float EdgeSlack = 1f;

    /// <summary>
    /// How far under the bottom edge: the hazard under a map lies a unit below it, and a fast fall
    /// goes some way into it in the physics step before the life ends.
    /// </summary>
    private const float BottomSlack = 3f;

    /// <summary>A line saying what is wrong with the player in this frame, or null.</summary>
    public static string? FindFault(GameRuntime runtime)
    {
        if (runtime.ActiveScene is not { } scene || Camera.FindMain(scene) is not { Limits: { } map }
            || runtime.Shared.Find<PlayerProperties>() is not { isAlive: true } record
            || scene.FindByTag(Tags.Player) is not { } player)
        {
            return null;
        }

        var (x, y) = (player.Position.X, player.Position.Y);
        var inside = x >= map.Min.X - EdgeSlack && x <= map.Max.X + EdgeSlack && y >= map.Min.Y - BottomSlack && y <= map.Max.Y + EdgeSlack;
        if ((record.heath >= 0 && inside) || HeartRowGameOver(scene))
        {
            return null;
        }

        return record.heath < 0 ? $"the player is alive with health {record.heath}." : string.Create(CultureInfo.InvariantCulture, $"the player is alive at ({x:0.00}, {y:0.00}), outside the map ({map.Min.X:0}, {map.Min.Y:0}) to ({map.Max.X:0}, {map.Max.Y:0}).");
    }

    private static bool HeartRowGameOver(Scene scene) => scene.Objects.Any(static o => o.Get<GameOver>() is { GmOv: true });
}
