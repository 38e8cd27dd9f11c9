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
    public SpriteFrame Picture;

    public Color Tint = Color.White;

    public FillMethod Fill = FillMethod.None;

    /// <summary>0..1 of the picture shown when <see cref="Fill"/> is not none; values outside are clamped when drawn.</summary>
    public float FillFraction = 1f;

    /// <summary>False hides the image (and stops it blocking the pointer) while its other state stays.</summary>
    public bool Visible = true;

    /// <summary>True for a panel's background: presses on it stop here instead of reaching widgets beneath.</summary>
    public bool BlocksPointer;

    internal override bool CatchesPointer => BlocksPointer && Visible;

    internal override void AddDrawItems(DrawList list, in UiFrame frame, int order)
    {
        if (!Visible)
        {
            return;
        }

        var button = Get<UiButton>();
        var picture = button?.LookPicture(Picture) ?? Picture;
        list.Add(new DrawItem
        {
            Kind = picture.IsEmpty ? DrawKind.Rectangle : DrawKind.Sprite,
            Space = DrawSpace.Screen,
            Order = order,
            TextureId = picture.Texture?.Id ?? -1,
            Source = picture.Region,
            Position = frame.PivotPoint,
            Size = frame.Rect.Size,
            Pivot = frame.Pivot,
            Tint = button is null ? Tint : Tint * button.LookTint,
            Fill = Fill,
            FillFraction = Fill == FillMethod.None ? 1f : Math.Clamp(FillFraction, 0f, 1f),
        });
    }
}
