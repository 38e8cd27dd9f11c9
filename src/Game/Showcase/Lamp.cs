using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Showcase;

/// <summary>A UI square that a button switches on and off: the showcase's proof that a click arrived.</summary>
public sealed class Lamp : Component
{
    public bool On { get; set; }

    public void Toggle()
    {
        On = !On;
        var image = Get<UiImage>();
        if (image is not null)
        {
            image.Tint = On ? ShowcaseLayout.LampOn : ShowcaseLayout.LampOff;
        }
    }
}
