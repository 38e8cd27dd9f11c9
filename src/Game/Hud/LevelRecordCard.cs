using System.Globalization;
using Jetpack.Game.Flow;
using Jetpack.Game.Records;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.UI;

namespace Jetpack.Game.Hud;

/// <summary>
/// A level select card's records: the most crystals collected in one visit out of the level's total
/// ("12 / 21"), the best time, and the medal it earned. A level never played shows its crystal
/// count as "- / -" and no time; a locked level shows nothing.
/// </summary>
public sealed class LevelRecordCard : Component
{
    public int level;

    public UiText? crystals;

    public UiText? best;

    public UiImage? medal;

    /// <summary>The medal pictures by <see cref="Medal"/>: bronze, silver, gold.</summary>
    public SpriteFrame[] medalPictures = [];

    protected override void OnFirstFrame()
    {
        var unlocked = level == 1 || Runtime.Settings.ReadNumber(LevelController.ProgressKey) >= SceneNames.FirstLevelIndex + level - 2;
        var record = unlocked ? RecordBook.Of(Runtime).Find(level) : null;
        crystals?.Text = record is null ? (unlocked ? "- / -" : "") : string.Create(CultureInfo.InvariantCulture, $"{record.BestCrystals} / {record.CrystalTotal}");
        best?.Text = record?.BestFrames is { } frames ? "BEST " + LapTime.Format(frames) : "";
        var earned = record?.BestFrames is { } time ? ParTimes.MedalFor(level, time) : Medal.None;
        RecordsHud.ShowMedal(medal, medalPictures, earned);
    }
}
