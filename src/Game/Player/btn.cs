using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Player;

/// <summary>
/// Press feedback of an on-screen control: the control rises by <see cref="positionY"/> while held
/// and sinks back when released. Canvas y points down, so rising subtracts.
/// </summary>
public sealed class btn : Component
{
    /// <summary>How far the control rises while pressed, canvas pixels.</summary>
    public float positionY = 0.5f;

    protected override void OnCreated()
    {
        var control = Get<PressControl>();
        if (control is not null)
        {
            control.Pressed += Raise;
            control.Released += Lower;
        }
    }

    private void Raise() => Owner.LocalPosition -= new Vector3(0f, positionY, 0f);

    private void Lower() => Owner.LocalPosition += new Vector3(0f, positionY, 0f);
}
