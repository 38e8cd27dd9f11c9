using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;

namespace Jetpack.Game.Templates;

/// <summary>
/// The camera's shake: the view's lens sits on a child of the following rig, so its animation can
/// jolt the view while the rig's controller keeps following the player. The bool "tryaska" starts
/// one quake of a second, strong at first and dying away; nothing sets it back, so a level quakes
/// once. The ice boss enables the machine only while its <c>cameraTryaska</c> holds.
/// </summary>
public static class CameraShake
{
    public const string LensName = "Lens";

    /// <summary>The bool that starts the quake, set by the ice boss's <c>CameraTryska</c>.</summary>
    public const string ShakeFlag = "tryaska";

    /// <summary>Seconds between two jolts of the quake.</summary>
    private const float JoltSeconds = 0.05f;

    private const int Jolts = 24;

    /// <summary>Widest jolt, world units (a little over 3 px of art).</summary>
    private const float Strength = 0.2f;

    /// <summary>Directions of the jolts in turn: never the same twice running, so it reads as a shake.</summary>
    private static readonly Vector2[] Directions = [new(1f, 0.4f), new(-0.7f, -0.8f), new(0.3f, 1f), new(-1f, 0.2f), new(0.6f, -1f), new(-0.4f, 0.7f)];

    /// <summary>Puts the lens under <paramref name="rig"/> and returns it, to carry the camera and what moves with the view.</summary>
    public static SceneObject AddLens(SceneObject rig)
    {
        var lens = PlayerTemplate.Child(rig, LensName, Vector3.Zero);
        lens.Add(new StateMachine()
            .State("still", new AnimationClip("still") { Loop = false }.PositionKey(0f, Vector3.Zero))
            .State("quake", Quake())
            .State("settled", new AnimationClip("settled") { Loop = false }.PositionKey(0f, Vector3.Zero))
            .Transition("still", "quake", Condition.Bool(ShakeFlag, true))
            .Transition("quake", "settled", Condition.ClipFinished));
        return lens;
    }

    private static AnimationClip Quake()
    {
        var clip = new AnimationClip("quake") { Loop = false };
        for (var i = 0; i < Jolts; i++)
        {
            var fade = 1f - (i / (float)Jolts);
            var jolt = Directions[i % Directions.Length] * (Strength * fade);
            clip.PositionKey(i * JoltSeconds, new Vector3(jolt, 0f));
        }

        return clip.PositionKey(Jolts * JoltSeconds, Vector3.Zero);
    }
}
