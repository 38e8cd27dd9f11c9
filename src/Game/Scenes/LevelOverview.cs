using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Scenes;

/// <summary>
/// Turns a level's camera to show the whole map at once, one picture pixel per art pixel, for the
/// level-overview pictures. The game is left standing where it was; the next frame's camera
/// controller does not undo it, so take the picture straight away.
/// </summary>
public static class LevelOverview
{
    /// <summary>Frames the whole level; returns the picture's size in pixels, or null for a scene without a level camera.</summary>
    public static Vector2? FrameWholeLevel(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.ActiveScene is not { } scene || Camera.FindMain(scene) is not { Limits: { } area } camera)
        {
            return null;
        }

        var centre = (area.Min + area.Max) / 2f;
        camera.Owner.Position = new Vector3(centre, camera.Owner.Position.Z);
        camera.HalfHeight = area.Size.Y / 2f;
        var pixels = area.Size * WorldUnits.PixelsPerUnit;
        runtime.Input.ScreenSize = pixels;
        runtime.RebuildDrawList();
        return pixels;
    }
}
