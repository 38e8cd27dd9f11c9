/*
 * Builds the two pick-ups by taking a tagged, animated object from Animated, then adding a trigger
 * shape and the component that handles the pick-up. Portals, platforms and laser guns start from
 * Animated too, so a change there reaches them.
 */
using System.Numerics;
using Jetpack.Game.Content;
using Jetpack.Game.Flow;
using Jetpack.Runtime;
using Jetpack.Runtime.Animation;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Templates;

/// <summary>Crystals and fuel canisters: a trigger area, an animated picture and the pick-up's component.</summary>
public static class PickupTemplates
{
    public const string Crystal = "Cristall";
    public const string FuelCanister = "JetMoney";
    public const int DrawOrder = 10;

    public static SceneObject BuildCrystal(GameAssets assets)
    {
        var crystal = Animated(assets, Crystal, Tags.Cristall, "crystal", "sparkle");
        // The centre sits 0.5 above the object's origin, so with radius 0.4 the area spans heights
        // 0.1 to 0.9.
        crystal.Add(new Shape { Kind = ShapeKind.Circle, Radius = 0.4f, Offset = new Vector2(0f, 0.5f), IsTrigger = true });
        crystal.Add(new Cristall());
        return crystal;
    }

    public static SceneObject BuildFuelCanister(GameAssets assets)
    {
        var canister = Animated(assets, FuelCanister, Tags.JetPack, "fuel", "idle");
        canister.Add(new Shape { Kind = ShapeKind.Box, Size = new Vector2(0.7f, 0.9f), Offset = new Vector2(0f, 0.5f), IsTrigger = true });
        canister.Add(new JetMoney());
        return canister;
    }

    /// <summary>
    /// The animation argument serves as frame name, animation name and state name, so the sheet
    /// must answer to it for both lookups.
    /// </summary>
    internal static SceneObject Animated(GameAssets assets, string name, string tag, string sheet, string animation, int order = DrawOrder)
    {
        var obj = new SceneObject(name) { Tag = tag };
        obj.Add(new Sprite { Frame = assets.Frame(sheet, animation), DrawOrder = order });
        // A single state with no transitions, so the picture stays on this one clip.
        obj.Add(new StateMachine().State(animation, AnimationClip.FromSheet(assets.Animation(sheet, animation))));
        return obj;
    }
}
