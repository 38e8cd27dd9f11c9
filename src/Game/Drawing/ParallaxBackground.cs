using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Drawing;

/// <summary>
/// The sky behind a level: two picture layers that fill the view's height, repeat sideways and
/// slide slower than the camera (the far one slowest), so the world seems deep. It sits on the
/// camera; the draw orders keep it behind everything else.
/// </summary>
public sealed class ParallaxBackground : Component, IDrawable
{
    public const int FarOrder = -1000;
    public const int NearOrder = -999;

    public SpriteFrame Far;
    public SpriteFrame Near;

    /// <summary>How much of the camera's travel each layer follows: 1 would stand still on screen.</summary>
    public float FarFollow = 0.85f;

    public float NearFollow = 0.6f;

    /// <summary>Half the visible height in world units, taken from the camera (this object's parent) at the first frame.</summary>
    private float halfHeight = 7.5f;

    protected override void OnFirstFrame() => halfHeight = Owner.Parent?.Get<Camera>()?.HalfHeight ?? halfHeight;

    public void AddTo(DrawList list)
    {
        var centre = new Vector2(Owner.Position.X, Owner.Position.Y);
        AddLayer(list, Far, FarFollow, centre, FarOrder);
        AddLayer(list, Near, NearFollow, centre, NearOrder);
    }

    private void AddLayer(DrawList list, SpriteFrame frame, float follow, Vector2 centre, int order)
    {
        if (frame.IsEmpty)
        {
            return;
        }

        var height = halfHeight * 2f;
        var width = height * frame.Region.Width / frame.Region.Height;
        var bottom = centre.Y - halfHeight;

        // The layer's pieces start at camera x times `follow` and repeat every `width` units; cover a
        // band wider than any screen's aspect around the camera.
        var reach = halfHeight * 2.5f;
        var baseX = centre.X * follow;
        for (var x = baseX + (MathF.Floor((centre.X - reach - baseX) / width) * width); x < centre.X + reach; x += width)
        {
            list.Add(new DrawItem
            {
                Kind = DrawKind.Sprite,
                Space = DrawSpace.World,
                Order = order,
                TextureId = frame.Texture!.Id,
                Source = frame.Region,
                Position = new Vector2(x, bottom),
                Size = new Vector2(width, height),
                Pivot = Vector2.Zero,
                Tint = Color.White,
            });
        }
    }
}
