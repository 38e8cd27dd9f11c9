using Jetpack.Tools.ArtGen.Drawing;

namespace Jetpack.Tools.ArtGen.Sheets;

/// <summary>
/// Lays frames out as a grid: one row per animation in the order they are added, one column per frame.
/// Every frame of a sheet has the same size; columns past an animation's last frame stay transparent.
/// </summary>
public sealed class SheetBuilder(string name, int frameWidth, int frameHeight)
{
    /// <summary>Frames per second of a one-frame picture; any positive value would do.</summary>
    public const int StillFps = 1;

    private readonly List<(string Name, int Fps, bool Loop, List<Canvas> Frames)> animations = [];

    public double PivotX { get; init; } = 0.5;

    public double PivotY { get; init; }

    public int? Border { get; init; }

    /// <summary>Adds an animation of <paramref name="count"/> frames, each painted by <paramref name="draw"/> on a fresh frame.</summary>
    public SheetBuilder Animation(string animationName, int fps, bool loop, int count, Action<Canvas, int> draw)
    {
        var frames = new List<Canvas>();
        for (var i = 0; i < count; i++)
        {
            var frame = new Canvas(frameWidth, frameHeight);
            draw(frame, i);
            frames.Add(frame);
        }

        animations.Add((animationName, fps, loop, frames));
        return this;
    }

    /// <summary>Adds a picture that does not move: one animation of one frame.</summary>
    public SheetBuilder Still(string animationName, Action<Canvas> draw) =>
        Animation(animationName, StillFps, false, 1, (frame, _) => draw(frame));

    public Sheet Build()
    {
        var columns = animations.Max(a => a.Frames.Count);
        var image = new Canvas(columns * frameWidth, animations.Count * frameHeight);
        var infos = new List<AnimationInfo>();
        for (var row = 0; row < animations.Count; row++)
        {
            var (animationName, fps, loop, frames) = animations[row];
            for (var column = 0; column < frames.Count; column++)
            {
                image.Blit(frames[column], column * frameWidth, row * frameHeight);
            }

            infos.Add(new AnimationInfo(animationName, row, frames.Count, fps, loop));
        }

        var info = new SheetInfo(name, name + ".png", frameWidth, frameHeight, PivotX, PivotY, Border, infos);
        return new Sheet(info, image);
    }
}
