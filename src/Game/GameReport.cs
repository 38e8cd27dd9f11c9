using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Game.Records;
using Jetpack.Runtime;

namespace Jetpack.Game;

/// <summary>The game's state for the exit report: where the player is and how it fares, and the stored progress.</summary>
public static class GameReport
{
    public static IReadOnlyDictionary<string, object?> Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var record = runtime.Shared.Find<PlayerProperties>();
        // Found hidden too: a dead character is switched off, and its position still belongs in the report.
        var player = runtime.ActiveScene?.Objects.FirstOrDefault(o => o.Tag == Tags.Player && o.Exists);
        var report = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["progress"] = runtime.Settings.ReadNumber(LevelController.ProgressKey),
            ["fuel"] = Math.Round(JetPackValue.Of(runtime).currentJackValue, 2),
        };
        AddTimes(report, runtime);
        if (player is not null)
        {
            report["position"] = new[] { Math.Round(player.Position.X, 2), Math.Round(player.Position.Y, 2) };
            report["crystals"] = player.Get<money>()?.Cristall;
        }

        if (record is not null)
        {
            report["heath"] = record.heath;
            report["isGround"] = record.isGround;
            report["isAlive"] = record.isAlive;
            report["isFlying"] = record.isFlying;
            report["isCanFly"] = record.isCanFly;
            report["isHaveFeel"] = record.isHaveFeel;
            report["GameOver"] = record.GameOver;
            report["LevelCoplete"] = record.LevelCoplete;
        }

        return report;
    }

    /// <summary>"levelFrames": this run's time for the level it finished last; "bestFrames": the kept best for that level. Null before a finish.</summary>
    private static void AddTimes(Dictionary<string, object?> report, GameRuntime runtime)
    {
        var last = runtime.Shared.Find<RecordBook>()?.LastFinished;
        report["levelFrames"] = last?.Frames;
        report["bestFrames"] = last is { } finished ? RecordBook.Of(runtime).Find(finished.Level)?.BestFrames : null;
    }
}
