using System.Numerics;

namespace Jetpack.Runtime.Drawing;

/// <summary>
/// Draws one <see cref="SpriteFrame"/> at its object. Units: world units, 16 texture pixels to a unit
/// unless the frame says otherwise; the drawn size is the region's size over the frame's pixels per
/// unit, times the object's world scale. The frame's pivot lands on the object's world position; the
/// object's turn about z turns the picture, and a mirrored world matrix (180 degrees about x or y)
/// mirrors it on top of <see cref="FlipX"/> and <see cref="FlipY"/>.
/// </summary>
public sealed class Sprite : Component, IDrawable
{
    /// <summary>Covers the rounding of a turned axis's length, which can come out a few parts in ten million over 1.</summary>
    private const float ScaleBoundSlack = 1.001f;

    public SpriteFrame Frame { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Multiplies the picture's colours, and is multiplied by the material's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null draws with the plain picture; the hit flash swaps in a flash material.</summary>
    public Material? Material { get; set; }

    /// <summary>Higher draws on top of lower, among world items.</summary>
    public int DrawOrder { get; set; }

    /// <summary>False hides the sprite while its frame, animation and other state carry on.</summary>
    public bool Visible { get; set; } = true;

    [NotCopied]
    private Matrix4x4 placedFrom;

    [NotCopied]
    private FlatTransform placement;

    [NotCopied]
    private bool placementKept;

    public void AddTo(DrawList list)
    {
        if (!Visible || Frame.IsEmpty)
        {
            return;
        }

        var worldSize = Frame.WorldSize;
        if (Owner.Parent is null && !list.MayShowPicture(TopLevelPosition(), worldSize * TopLevelScaleBound()))
        {
            return;
        }

        var placed = Placement();
        var size = worldSize * placed.Scale;
        if (list.MayShowPicture(placed.Position, size))
        {
            list.AddSeen(ToDrawItem(placed, size));
        }
    }

    // A top-level object's world matrix holds its position as it is, and scales each picture axis by
    // the object's scale on that axis times a turned unit axis seen from the front, whose length is
    // at most 1 but for rounding. So these two bound the picture without working out the matrix: a
    // sprite off the view is passed over for the cost of reading its object's transform.
    private Vector2 TopLevelPosition() => new(Owner.LocalPosition.X, Owner.LocalPosition.Y);

    private Vector2 TopLevelScaleBound() => new Vector2(MathF.Abs(Owner.LocalScale.X), MathF.Abs(Owner.LocalScale.Y)) * ScaleBoundSlack;

    /// <summary>The owner's world matrix seen from the front, worked out again only when the matrix changes.</summary>
    private FlatTransform Placement()
    {
        var world = Owner.WorldMatrix;
        if (!placementKept || !BitExact.Same(world, placedFrom))
        {
            placement = FlatTransform.Of(world);
            placedFrom = world;
            placementKept = true;
        }

        return placement;
    }

    private DrawItem ToDrawItem(in FlatTransform placed, Vector2 size)
    {
        var flipX = FlipX != placed.MirrorX;
        var flipY = FlipY != placed.MirrorY;
        var material = Material;
        return new DrawItem
        {
            Kind = DrawKind.Sprite,
            Space = DrawSpace.World,
            Order = DrawOrder,
            TextureId = Frame.Texture!.Id,
            Source = Frame.Region,
            Position = placed.Position,
            Size = size,
            Pivot = new Vector2(flipX ? 1f - Frame.Pivot.X : Frame.Pivot.X, flipY ? 1f - Frame.Pivot.Y : Frame.Pivot.Y),
            Rotation = placed.Rotation,
            FlipX = flipX,
            FlipY = flipY,
            Tint = material is null ? Tint : Tint * material.Color,
            Flash = material?.Flash ?? false,
            FlashColor = material?.FlashColor ?? default,
        };
    }
}
