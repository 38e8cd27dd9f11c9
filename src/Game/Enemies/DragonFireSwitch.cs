using Jetpack.Runtime;

namespace Jetpack.Game.Enemies;

/// <summary>
/// The dragon's attack animation turns its fire on and off: its clips call these at their first
/// frame, so the dragon breathes fire exactly while it attacks.
/// </summary>
public sealed class DragonFireSwitch : Component
{
    public void FireOn() => SetShoot(true);

    public void FireOff() => SetShoot(false);

    private void SetShoot(bool on)
    {
        var shooter = Get<DragonShoot>();
        if (shooter is not null)
        {
            shooter.shoot = on;
        }
    }
}
