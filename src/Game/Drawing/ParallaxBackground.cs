using System.Numerics;
using Jetpack.Runtime;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Game.Drawing;

/// <summary>
/// The sky behind a level: two picture layers that fill the view's height, repeat sideways and
/// slide slower than the camera (the far one slowest), so the world seems deep. It sits on the
/// camera; the draw orders keep it behind everything else. The sun or moon is not part of the
/// repeating layers: it hangs once in the view, as far away as anything gets, so no
/// window shape ever shows two of it.
/// </summary>
public sealed class ParallaxBackground : Component, IDrawable
{
    public const int FarOrder = -1000;
    public const int NearOrder = -999;

    public SpriteFrame Far { get; set; }
    public SpriteFrame Near { get; set; }

    /// <summary>The sun or the moon, drawn once over the far layer; empty for a sky without one.</summary>
    public SpriteFrame SkyBody { get; set; }

    /// <summary>Where the sky body's middle hangs in the view: fractions of its width from the left and of its height from the top.</summary>
    public Vector2 SkyBodyPlace { get; set; } = new(0.22f, 0.22f);

    /// <summary>How much of the camera's travel each layer follows: 1 would stand still on screen.</summary>
    public float FarFollow { get; set; } = 0.85f;

    public float NearFollow { get; set; } = 0.6f;

    /// <summary>The camera this sky sits on (its parent), found at the first frame.</summary>
    private Camera? camera;

    protected override void OnFirstFrame() => camera = Owner.Parent?.Get<Camera>();

    public void AddTo(DrawList list)
    {
        // Follow what the camera shows, which stops at the level's edges, not the camera's object.
        var centre = camera?.Centre ?? new Vector2(Owner.Position.X, Owner.Position.Y);
        var halfSize = camera?.HalfSize ?? new Vector2(Camera.DefaultHalfHeight * Camera.DefaultAspectRatio, Camera.DefaultHalfHeight);
        AddLayer(list, Far, FarFollow, centre, halfSize, FarOrder);
        AddSkyBody(list, centre, halfSize);
        AddLayer(list, Near, NearFollow, centre, halfSize, NearOrder);
    }

    private void AddSkyBody(DrawList list, Vector2 centre, Vector2 halfSize)
    {
        if (SkyBody.IsEmpty || Far.IsEmpty)
        {
            return;
        }

        // The same scale as the far layer's pixels, which fill the view's height.
        var viewHeight = halfSize.Y * 2f;
        var scale = viewHeight / Far.Region.Height;
        var size = new Vector2(SkyBody.Region.Width, SkyBody.Region.Height) * scale;
        var middle = new Vector2(centre.X - halfSize.X + (SkyBodyPlace.X * halfSize.X * 2f), centre.Y + halfSize.Y - (SkyBodyPlace.Y * viewHeight));
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Space = DrawSpace.World,
            Order = FarOrder,
            TextureId = SkyBody.Texture!.Id,
            Source = SkyBody.Region,
            Position = middle - (size / 2f),
            Size = size,
            Pivot = Vector2.Zero,
            Tint = Color.White,
        });
    }

    private static void AddLayer(DrawList list, SpriteFrame frame, float follow, Vector2 centre, Vector2 halfSize, int order)
    {
        var halfHeight = halfSize.Y;
        if (frame.IsEmpty)
        {
            return;
        }

        var height = halfHeight * 2f;
        var width = height * frame.Region.Width / frame.Region.Height;
        var bottom = centre.Y - halfHeight;

        // The layer's pieces start at camera x times `follow` and repeat every `width` units; cover the
        // view's width, whatever the screen's shape, with a piece to spare on each side.
        var reach = halfSize.X + width;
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
