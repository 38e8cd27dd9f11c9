using Jetpack.Runtime;
using Jetpack.Runtime.Physics;

namespace Jetpack.Game.Mechanisms;

/// <summary>
/// Lets a door's animation open and shut its passage: clip events call <see cref="Unblock"/> when the
/// leaf has drawn itself up and <see cref="Block"/> as it starts to come down. Switches the solid shape
/// and the beam surface of its own object.
/// </summary>
public sealed class PassageBlocker : Component
{
    public void Block() => SetBlocking(true);

    public void Unblock() => SetBlocking(false);

    private void SetBlocking(bool blocking)
    {
        if (Get<Shape>() is { } shape)
        {
            shape.Enabled = blocking;
        }

        if (Get<DepthBox>() is { } surface)
        {
            surface.Enabled = blocking;
        }
    }
}
