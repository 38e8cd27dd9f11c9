using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The level-complete panel's lines about time: this visit's time, the best kept, "NEW BEST!" when
/// it is one, and the medal the time earns. Filled in when the panel shows.
/// </summary>
public sealed class LevelTimesPanel : Component
{
    public LevelClock? clock;

    public UiText? time;

    public UiText? best;

    public UiText? newBest;

    public UiImage? medal;

    public UiText? medalName;

    /// <summary>The medal pictures by <see cref="Medal"/>: bronze, silver, gold.</summary>
    public SpriteFrame[] medalPictures = [];

    protected override void OnEnabled()
    {
        if (clock is null)
        {
            return;
        }

        clock.Finish();
        Set(time, "TIME " + LapTime.Format(clock.Frames));
        Set(best, clock.BestFrames is { } frames ? "BEST " + LapTime.Format(frames) : "");
        Set(newBest, clock.IsNewBest ? "NEW BEST!" : "");
        var earned = clock.Level is { } level ? ParTimes.MedalFor(level, clock.Frames) : Medal.None;
        if (medal is not null)
        {
            medal.Visible = earned != Medal.None;
            if (earned != Medal.None)
            {
                medal.Picture = medalPictures[(int)earned - 1];
            }
        }

        Set(medalName, earned == Medal.None ? "" : earned.ToString().ToUpperInvariant());
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
