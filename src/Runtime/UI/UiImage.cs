using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.UI;

/// <summary>
/// A picture stretched over its rectangle, or a plain rectangle of <see cref="Tint"/> when it has no
/// picture. The fill shows part of it (health bars, cool-down dials). A button on the same object
/// changes its look while pressed or not usable.
/// </summary>
public sealed class UiImage : UiWidget
{
    /// <summary>The texture region shown; its pivot is not used, the layout places the picture.</summary>
    public SpriteFrame Picture { get; set; }

    public Color Tint { get; set; } = Color.White;

    public FillSweep Fill { get; set; } = FillSweep.None;

    /// <summary>0..1 of the picture shown when <see cref="Fill"/> is not none; values outside are clamped when drawn.</summary>
    public float FillFraction { get; set; } = 1f;

    /// <summary>False hides the image (and stops it blocking the pointer) while its other state stays.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>True for a panel's background: presses on it stop here instead of reaching widgets beneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Texture pixels along each edge of the picture that keep their shape when it is stretched (a
    /// panel's frame): the picture is drawn as nine slices, corners unstretched, edges stretched one way,
    /// the middle both. 0 stretches the whole picture. Not combined with a fill.
    /// </summary>
    public int SliceBorder { get; set; }

    /// <summary>Canvas pixels per texture pixel of the kept edges, so a frame matches the pixel size of the art around it.</summary>
    public float SliceScale { get; set; } = 1f;

    internal override bool CatchesPointer => BlocksPointer && Visible;

    internal override void AddDrawItems(DrawList list, in UiFrame frame, int order)
    {
        if (!Visible)
        {
            return;
        }

        var button = ButtonBeside();
        var picture = button?.LookPicture(Picture) ?? Picture;
        var item = new DrawItem
        {
            Kind = picture.IsEmpty ? DrawKind.Rectangle : DrawKind.Sprite,
            Space = DrawSpace.Screen,
            Order = order,
            TextureId = picture.Texture?.Id ?? -1,
            Source = picture.Region,
            Position = frame.PivotPoint,
            Size = frame.Rect.Size,
            Pivot = frame.Pivot,

            // The object's turn in the screen plane turns the picture about its pivot (turning rays).
            Rotation = Owner.LocalRotation.Z,
            Tint = button is null ? Tint : Tint * button.LookTint,
            Fill = Fill,
            FillFraction = Fill == FillSweep.None ? 1f : Math.Clamp(FillFraction, 0f, 1f),
        };
        if (SliceBorder > 0 && !picture.IsEmpty && Fill == FillSweep.None)
        {
            AddSlices(list, item, frame.Rect);
        }
        else
        {
            list.Add(item);
        }
    }

    private void AddSlices(DrawList list, DrawItem whole, CanvasRect rect)
    {
        var region = whole.Source;
        var border = Math.Min(SliceBorder, Math.Min(region.Width, region.Height) / 2);
        var edge = Math.Min(border * SliceScale, Math.Min(rect.Width, rect.Height) / 2f);
        Span<int> sourceX = [region.X, region.X + border, region.X + region.Width - border, region.X + region.Width];
        Span<int> sourceY = [region.Y, region.Y + border, region.Y + region.Height - border, region.Y + region.Height];
        Span<float> placedX = [rect.Left, rect.Left + edge, rect.Right - edge, rect.Right];
        Span<float> placedY = [rect.Top, rect.Top + edge, rect.Bottom - edge, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                list.Add(whole with
                {
                    Source = new PixelRect(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]),
                    Position = new System.Numerics.Vector2(placedX[column], placedY[row]),
                    Size = new System.Numerics.Vector2(placedX[column + 1] - placedX[column], placedY[row + 1] - placedY[row]),
                    Pivot = System.Numerics.Vector2.Zero,
                    Rotation = 0f,
                });
            }
        }
    }

    /// <summary>The button on the same object, the one <see cref="Component.Get{T}"/> finds, by a plain type test: images are drawn every frame.</summary>
    private UiButton? ButtonBeside()
    {
        var components = Owner.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiButton { IsRemoved: false } button)
            {
                return button;
            }
        }

        return null;
    }
}
