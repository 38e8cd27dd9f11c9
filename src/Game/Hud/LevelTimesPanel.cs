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
        time?.Text = "TIME " + LapTime.Format(clock.Frames);
        best?.Text = clock.BestFrames is { } frames ? "BEST " + LapTime.Format(frames) : "";
        newBest?.Text = clock.IsNewBest ? "NEW BEST!" : "";
        var earned = clock.Level is { } level ? ParTimes.MedalFor(level, clock.Frames) : Medal.None;
        RecordsHud.ShowMedal(medal, medalPictures, earned);

        medalName?.Text = earned == Medal.None ? "" : earned.ToString().ToUpperInvariant();
    }
}
