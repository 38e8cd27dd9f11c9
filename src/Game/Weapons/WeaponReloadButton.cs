using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Weapons;

/// <summary>
/// Shows the blaster's cool-down on the fire button: its picture fills from empty to full over the
/// cool-down and stays full while the blaster is ready. A cool-down of 0 s shows full.
/// </summary>
public sealed class WeaponReloadButton : Component
{
    /// <summary>The on-screen fire button; the image on its object shows the fill.</summary>
    public UiControl? shotbutton;

    public Blaster? blaster;

    /// <summary>Seconds of the current cool-down so far.</summary>
    public float fulltime;

    private UiImage? image;

    protected override void OnFirstFrame()
    {
        fulltime = 0f;
        image = shotbutton?.Get<UiImage>();
    }

    protected override void OnFrame()
    {
        if (blaster is null || image is null)
        {
            return;
        }

        if (!blaster.canshoot)
        {
            fulltime += Time.FrameTime;
            image.FillFraction = blaster.shotTime > 0f ? fulltime / blaster.shotTime : 1f;
        }

        if (blaster.canshoot)
        {
            fulltime = 0f;
            image.FillFraction = 1f;
        }
    }
}
