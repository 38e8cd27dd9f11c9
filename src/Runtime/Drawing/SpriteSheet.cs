using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// A picture cut into a grid of equal frames: each row is one animation, each column one frame of it.
/// The pivot is a fraction of a frame from its bottom-left corner. <see cref="Border"/> is set only on
/// pictures meant to be stretched as nine slices: the width in pixels of the edges that keep their size.
/// </summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, SheetAnimation> animations = new(StringComparer.Ordinal);

    public SpriteSheet(string name, Texture texture, int frameWidth, int frameHeight, Vector2 pivot, int? border = null)
    {
        Name = name;
        Texture = texture;
        FrameWidth = frameWidth;
        FrameHeight = frameHeight;
        Pivot = pivot;
        Border = border;
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int FrameWidth { get; }

    public int FrameHeight { get; }

    public Vector2 Pivot { get; }

    public int? Border { get; }

    public IReadOnlyCollection<SheetAnimation> Animations => animations.Values;

    /// <summary>The frame at a row and column of the grid.</summary>
    public SpriteFrame Frame(int row, int column)
    {
        if (row < 0 || column < 0 || (row + 1) * FrameHeight > Texture.Height || (column + 1) * FrameWidth > Texture.Width)
        {
            throw new ArgumentOutOfRangeException(nameof(row), $"Sheet '{Name}' has no frame at row {row}, column {column} ({Texture.Width} x {Texture.Height} px in {FrameWidth} x {FrameHeight} px frames).");
        }

        return new SpriteFrame(Texture, new PixelRect(column * FrameWidth, row * FrameHeight, FrameWidth, FrameHeight), Pivot);
    }

    /// <summary>Makes the animation of a row: its first <paramref name="frames"/> columns.</summary>
    internal SheetAnimation AddAnimation(string name, int row, int frames, float framesPerSecond, bool loop)
    {
        var cut = new SpriteFrame[frames];
        for (var column = 0; column < frames; column++)
        {
            cut[column] = Frame(row, column);
        }

        var animation = new SheetAnimation(name, cut, framesPerSecond, loop);
        if (!animations.TryAdd(name, animation))
        {
            throw new ArgumentException($"Sheet '{Name}' has two animations named '{name}'.", nameof(name));
        }

        return animation;
    }

    public SheetAnimation Animation(string name) =>
        animations.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"Sheet '{Name}' has no animation '{name}' (it has {string.Join(", ", animations.Keys)}).");

    /// <summary>The first frame of an animation, for still pictures.</summary>
    public SpriteFrame First(string animationName) => Animation(animationName).Frames[0];
}
