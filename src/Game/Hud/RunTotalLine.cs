using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// The ending's line about the whole run: its time from level 1 to the dragon's defeat and the best
/// run kept, or "NEW BEST!". Hidden when the ending was not reached by a whole run in order.
/// </summary>
public sealed class RunTotalLine : Component
{
    public UiText? text;

    /// <summary>The dark field behind the line.</summary>
    public SceneObject? backing;

    protected override void OnFirstFrame()
    {
        var total = RunTotal.Of(Runtime);
        var shown = total.Finished is not null && text is not null;
        backing?.Switch(shown);
        if (!shown)
        {
            return;
        }

        var best = RecordBook.Of(Runtime).BestRunFrames;
        text!.Text = "WHOLE RUN " + LapTime.Format(total.Finished!.Value)
            + (total.FinishedIsNewBest ? "   NEW BEST!" : best is { } frames ? "   BEST " + LapTime.Format(frames) : "");
    }
}
