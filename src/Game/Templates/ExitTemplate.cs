using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>
/// The level exit: a door that opens for a player with enough crystals, and above it the hint (a
/// crystal) that floats in while crystals are missing. The map wires the player and its counter.
/// </summary>
public static class ExitTemplate
{
    public const string Name = "trig";

    /// <summary>Where the hint floats, above the door.</summary>
    private static readonly Vector3 HintPosition = new(0f, 2.6f, 0f);

    public static SceneObject Build(GameAssets assets)
    {
        var exit = new SceneObject(Name);
        exit.Add(new Sprite { Frame = assets.Frame("exit", "closed"), DrawOrder = 5 });
        exit.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(1.2f, 1.8f), Offset = new Vector2(0f, 0.9f), IsTrigger = true });

        var hint = PlayerTemplate.Child(exit, "c3", HintPosition);
        hint.Add(new Sprite { Frame = assets.Frame("icons", "crystal"), DrawOrder = 40, Tint = Color.Clear });
        var hintAnimator = hint.Add(FadingHint());
        hint.Switch(false);

        exit.Add(new trig { playerProperties = assets.Player, c3 = hint, c3A = hintAnimator });
        return exit;
    }

    /// <summary>Shown while the bool "true" holds: fades in over a quarter second and out again.</summary>
    private static StateMachine FadingHint()
    {
        var hidden = new AnimationClip("hidden") { Loop = false }.ColorKey(0f, Color.Clear);
        var fadeIn = new AnimationClip("shown") { Loop = false }
            .ColorKey(0f, Color.Clear).ColorKey(0.25f, Color.White)
            .PositionKey(0f, HintPosition - new Vector3(0f, 0.25f, 0f)).PositionKey(0.25f, HintPosition);
        var fadeOut = new AnimationClip("fading") { Loop = false }.ColorKey(0f, Color.White).ColorKey(0.4f, Color.Clear);
        return new StateMachine()
            .State("hidden", hidden)
            .State("shown", fadeIn)
            .State("fading", fadeOut)
            .TransitionFromAny("shown", Condition.Bool(trig.HintParameter, true))
            .Transition("shown", "fading", Condition.Bool(trig.HintParameter, false))
            .Transition("fading", "hidden", Condition.ClipFinished);
    }
}
