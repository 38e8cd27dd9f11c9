using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Showcase;

/// <summary>A solid rectangle in the world, its bottom-left corner at the object: the showcase's colour samples.</summary>
public sealed class Swatch : Component, IDrawable
{
    /// <summary>World units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Colour { get; set; } = Color.White;

    public int DrawOrder { get; set; }

    public void AddTo(DrawList list) => list.Add(new DrawItem
    {
        Kind = DrawKind.Rectangle,
        Space = DrawSpace.World,
        Order = DrawOrder,
        TextureId = -1,
        Position = new Vector2(Owner.Position.X, Owner.Position.Y),
        Size = Size,
        Tint = Colour,
    });
}
