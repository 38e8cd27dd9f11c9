using System.Numerics;
using Jetpack.Game.Flow;
using Jetpack.Game.Player;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Records;

/// <summary>
/// A level's time, in game frames from the first frame the character can be played to the exit (or
/// the dragon's defeat). Frames under the pause, an advertisement card, the continue offer and the
/// level-complete panel do not count: only frames in which game time moves while the character is
/// alive and under control. Each counted frame also keeps where the character was, for the ghost,
/// and moves the ghost of the best run, when there is one and the player wants it. At the end the
/// time goes into the records; a visit left unfinished still keeps its crystals.
/// </summary>
public sealed class LevelClock : Component
{
    private PlayerProperties record = null!;
    private PlayerController? controller;
    private money? counter;
    private Sprite? sprite;
    private GhostTrack path = null!;
    private GhostRunner? ghost;
    private RecordBook book = null!;

    /// <summary>The character this clock times; set when the level is built.</summary>
    public SceneObject Player { get; set; } = null!;

    /// <summary>The level's number (1 to 6); null for a scene outside the campaign, which keeps no records.</summary>
    public int? Level { get; private set; }

    /// <summary>Frames counted so far.</summary>
    public long Frames { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Whether the finished time beat the kept best (true for the first finish).</summary>
    public bool IsNewBest { get; private set; }

    /// <summary>The best time kept for this level, after this visit's finish if it has finished.</summary>
    public long? BestFrames => Level is { } level ? book.Find(level)?.BestFrames : null;

    /// <summary>Crystals placed in the level at its start.</summary>
    public int CrystalTotal { get; private set; }

    public const string ObjectName = "LevelClock";

    /// <summary>Frames of the path made room for at the level's start: three minutes, 176 KB.</summary>
    private const int ReservedFrames = 3 * 60 * LapTime.FramesPerSecond;

    /// <summary>The clock of the scene's level, or null outside a level; found while the scene is being built too.</summary>
    public static LevelClock? Of(Scene scene) => scene?.FindByName(ObjectName)?.Get<LevelClock>();

    /// <summary>Ends the count (idempotent): the exit or the dragon's defeat has been reached.</summary>
    public void Finish()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        if (Level is not { } level)
        {
            return;
        }

        IsNewBest = book.Finish(level, Frames, counter?.Cristall ?? 0, CrystalTotal, path);
        RunTotal.Of(Runtime).Add(level, Frames, SceneNames.LastLevelIndex - SceneNames.FirstLevelIndex + 1, book);
    }

    protected override void OnFirstFrame()
    {
        controller = Player.Get<PlayerController>();
        record = controller?.playerproperties ?? Runtime.Shared.Get<PlayerProperties>();
        counter = Player.Get<money>();
        sprite = Player.Get<Sprite>();
        book = RecordBook.Of(Runtime);
        var number = Scene.BuildIndex - SceneNames.FirstLevelIndex + 1;
        Level = Scene.Name == SceneNames.Level(number) ? number : null;
        CrystalTotal = CountCrystals();
        // Room for three minutes made with the level, so the frames of play allocate nothing.
        path = new GhostTrack(ReservedFrames);
        if (Level is { } level && book.Find(level)?.Ghost is { } best && sprite is not null && PlayOptions.Of(Runtime).Ghost)
        {
            ghost = GhostRunner.Place(Scene, best, sprite);
        }
    }

    protected override void OnFrame()
    {
        if (IsFinished)
        {
            return;
        }

        if (record.LevelCoplete)
        {
            Finish();
            return;
        }

        if (!IsCounting())
        {
            return;
        }

        Frames++;
        path.Add(SampleOfCharacter());
        ghost?.Show((int)Math.Min(Frames - 1, int.MaxValue));
    }

    protected override void OnDisabled()
    {
        if (!IsFinished && Level is { } level && book is not null)
        {
            book.KeepCrystals(level, counter?.Cristall ?? 0, CrystalTotal);
        }
    }

    private bool IsCounting() =>
        Time.FrameTime > 0f && controller is { Enabled: true } && record.isAlive && !record.GameOver;

    private GhostSample SampleOfCharacter()
    {
        var region = sprite?.Frame.Region ?? default;
        var at = Player.Position;
        return new GhostSample(new Vector2(at.X, at.Y), sprite?.FlipX ?? false, (ushort)region.X, (ushort)region.Y, record.isFlying);
    }

    private int CountCrystals()
    {
        var count = 0;
        foreach (var obj in Scene.Objects)
        {
            if (obj.Exists && obj.Get<Cristall>() is not null)
            {
                count++;
            }
        }

        return count;
    }
}
