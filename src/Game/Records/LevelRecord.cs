namespace Jetpack.Game.Records;

/// <summary>
/// What the player has done in one level over all runs: the best time in frames (null until the
/// level is finished), the most crystals collected in one visit out of the level's total, whether it
/// was ever finished, and the path of the best run.
/// </summary>
public sealed class LevelRecord
{
    public long? BestFrames { get; set; }

    public int BestCrystals { get; set; }

    public int CrystalTotal { get; set; }

    public bool Finished { get; set; }

    public GhostTrack? Ghost { get; set; }
}
