using Jetpack.Runtime;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// A lever with two states, worked by two on-screen buttons: <see cref="a"/> is shown while the lever
/// is off and turns it on, <see cref="d"/> is shown while it is on and turns it off. Doors read
/// <see cref="boolA"/> every frame.
/// </summary>
public sealed class ActiveButton : Component
{
    /// <summary>True while the lever is on.</summary>
    public bool boolA;

    /// <summary>The button shown while the lever is off.</summary>
    public SceneObject? a;

    /// <summary>The button shown while the lever is on.</summary>
    public SceneObject? d;

    public void trueA()
    {
        boolA = true;
        a?.Switch(false);
        d?.Switch(true);
    }

    public void falseA()
    {
        boolA = false;
        a?.Switch(true);
        d?.Switch(false);
    }
}
