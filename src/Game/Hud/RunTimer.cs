using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The run timer on the HUD: the level's time as it counts, m:ss.cc, shown while the "Timer"
/// option is on. The text is only rewritten when the shown hundredths change.
/// </summary>
public sealed class RunTimer : Component
{
    public LevelClock? clock;

    public UiText? text;

    public UiText? shadow;

    private long shownFrames = -1;

    protected override void OnFrame()
    {
        var on = clock is not null && PlayOptions.Of(Runtime).Timer;
        Show(on);
        if (!on || clock!.Frames == shownFrames)
        {
            return;
        }

        shownFrames = clock.Frames;
        var time = LapTime.Format(shownFrames);
        text!.Text = time;
        if (shadow is not null)
        {
            shadow.Text = time;
        }
    }

    private void Show(bool on)
    {
        if (text is not null && text.Enabled != on)
        {
            text.Enabled = on;
            if (shadow is not null)
            {
                shadow.Enabled = on;
            }
        }
    }
}
