using System.Numerics;
using Jetpack.Runtime.Drawing;
using Raylib_cs;
using Color = Jetpack.Runtime.Drawing.Color;
using RlColor = Raylib_cs.Color;

namespace Jetpack.Desktop.Drawing;

/// <summary>
/// Draws one draw-list item through the window library's batch. Sprites, rectangles and text go out
/// as textured quads; consecutive quads of the same texture share one draw call, so the game's
/// sorting keeps sprites of one sheet together. Unrotated items have their edges on whole pixels of the
/// target so pixel art is not torn between texels and tiles meet without seams at any scale.
/// </summary>
internal sealed class ItemDrawer(TextureCache textures, DrawCalls calls, RasterFlush flush)
{
    /// <summary>The built-in font is 10 pixels high and spaced by 1 pixel at that size.</summary>
    private const float FontBaseSize = 10f;

    /// <summary>
    /// An opaque picture is drawn without blending, and a see-through one's margins are left
    /// unfilled, only where that spares blending or filling at least this many window pixels (a
    /// backdrop, its empty sky): a change of blending or a clip ends the window library's batch, which
    /// a software OpenGL makes wait for what it has in hand, and a sprite or a tile does not repay it.
    /// </summary>
    private const float LeastPixelsForABatchEnd = 32768f;

    private readonly FillDrawer fills = new();

    public void Draw(in DrawItem item, ItemSpace space)
    {
        // A quad per item, a quad per letter of text.
        flush.Count(item.Kind == DrawKind.Text ? item.Text?.Length ?? 0 : 1);
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(item, space);
                break;
            case DrawKind.Rectangle:
                DrawRectangle(item, space);
                break;
            case DrawKind.Line:
                DrawLine(item, space);
                break;
            case DrawKind.Text:
                DrawText(item, space);
                break;
        }
    }

    public static RlColor ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// The window pixels an item fills with opaque pixels, when they make a rectangle: an unturned,
    /// unswept picture whose tint and part of its texture are opaque, or such a plain rectangle.
    /// Drawn, those pixels replace whatever was under them.
    /// </summary>
    public bool TryGetOpaqueRectangle(in DrawItem item, ItemSpace space, out Rectangle drawn)
    {
        drawn = default;
        if (item.Kind is not (DrawKind.Sprite or DrawKind.Rectangle) || item.Rotation != 0f || item.Fill != FillSweep.None
            || !TryPickTexture(item, out _, out var source, out var tint) || !IsOpaque(item, source, tint))
        {
            return false;
        }

        drawn = PlacedRect.Of(item, space).Destination;
        return true;
    }

    /// <summary>
    /// Whether an item is an unturned, unswept picture large enough that drawing it in clipped parts,
    /// each ending the window library's batch, repays what they leave unfilled; with its rectangle.
    /// </summary>
    public bool IsLargePicture(in DrawItem item, ItemSpace space, out Rectangle drawn)
    {
        drawn = default;
        if (item.Kind != DrawKind.Sprite || item.TextureId < 0 || item.Rotation != 0f || item.Fill != FillSweep.None)
        {
            return false;
        }

        drawn = PlacedRect.Of(item, space).Destination;
        return RepaysABatchEnd(drawn.Width * drawn.Height);
    }

    /// <summary>
    /// A large picture (<see cref="IsLargePicture"/>) drawn only inside <paramref name="parts"/>, one
    /// clip each, and of a see-through one only where its seen part meets them.
    /// </summary>
    public void DrawParts(in DrawItem item, ItemSpace space, ReadOnlySpan<Rectangle> parts)
    {
        flush.Count(1);
        if (!TryPickTexture(item, out var texture, out var source, out var tint))
        {
            return;
        }

        var opaque = IsOpaque(item, source, tint);
        var drawn = PlacedRect.Of(item, space).Destination;
        var shown = opaque ? drawn : ShownPart(drawn, source, textures.Opacity.SeenPart(item.TextureId, source), item.FlipX, item.FlipY);
        foreach (var part in parts)
        {
            var clip = Overlap(part, shown);
            if (clip.Width > 0f && clip.Height > 0f)
            {
                calls.BeginClip(clip);
                DrawPicture(item, space, texture, source, tint, opaque);
                calls.EndClip();
            }
        }
    }

    /// <summary>Whether sparing <paramref name="area"/> (in the item space's units, scaled to window pixels) is worth ending a batch for.</summary>
    private bool RepaysABatchEnd(float area) => area * calls.Scale * calls.Scale >= LeastPixelsForABatchEnd;

    private bool IsOpaque(in DrawItem item, Rectangle source, RlColor tint) =>
        tint.A == 255 && (item.TextureId < 0 || textures.Opacity.IsOpaque(item.TextureId, source));

    private static Rectangle Overlap(Rectangle a, Rectangle b)
    {
        var (left, top) = (MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var (right, bottom) = (MathF.Min(a.X + a.Width, b.X + b.Width), MathF.Min(a.Y + a.Height, b.Y + b.Height));
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private void DrawSprite(in DrawItem item, ItemSpace space)
    {
        if (!TryPickTexture(item, out var texture, out var source, out var tint))
        {
            return;
        }

        var opaque = IsOpaque(item, source, tint);
        if (opaque || item.TextureId < 0 || item.Rotation != 0f || item.Fill != FillSweep.None)
        {
            DrawPicture(item, space, texture, source, tint, opaque);
            return;
        }

        DrawSeenPart(item, space, texture, source, tint);
    }

    /// <summary>
    /// An unturned see-through picture, clipped to the part of it that shows anything: blended, a
    /// wholly see-through pixel leaves the window as it was, so the clip changes no pixel.
    /// </summary>
    private void DrawSeenPart(in DrawItem item, ItemSpace space, Texture2D texture, Rectangle source, RlColor tint)
    {
        var drawn = PlacedRect.Of(item, space).Destination;
        if (!RepaysABatchEnd(drawn.Width * drawn.Height))
        {
            DrawPicture(item, space, texture, source, tint, false);
            return;
        }

        var seen = textures.Opacity.SeenPart(item.TextureId, source);
        if (seen.Width <= 0f)
        {
            return;
        }

        var shown = ShownPart(drawn, source, seen, item.FlipX, item.FlipY);
        if (!RepaysABatchEnd((drawn.Width * drawn.Height) - (shown.Width * shown.Height)))
        {
            DrawPicture(item, space, texture, source, tint, false);
            return;
        }

        calls.BeginClip(shown);
        DrawPicture(item, space, texture, source, tint, false);
        calls.EndClip();
    }

    /// <summary>Where <paramref name="seen"/>, a part of <paramref name="source"/>, lands in <paramref name="drawn"/>, the picture's unturned rectangle.</summary>
    internal static Rectangle ShownPart(Rectangle drawn, Rectangle source, Rectangle seen, bool flipX, bool flipY)
    {
        var (left, right) = Fractions(seen.X - source.X, seen.Width, source.Width, flipX);
        var (top, bottom) = Fractions(seen.Y - source.Y, seen.Height, source.Height, flipY);
        return new Rectangle(drawn.X + (left * drawn.Width), drawn.Y + (top * drawn.Height), (right - left) * drawn.Width, (bottom - top) * drawn.Height);
    }

    private static (float Start, float End) Fractions(float offset, float length, float whole, bool flipped)
    {
        var (start, end) = (offset / whole, (offset + length) / whole);
        return flipped ? (1f - end, 1f - start) : (start, end);
    }

    /// <summary>A plain rectangle is the white texel stretched and tinted, so it fills like a picture does.</summary>
    private void DrawRectangle(in DrawItem item, ItemSpace space) =>
        DrawPicture(item, space, Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle(), ToRaylib(item.Tint), item.Tint.A == 255);

    /// <summary>A large <paramref name="opaque"/> picture (every pixel of its part of the texture, and its tint, opaque) is drawn without blending.</summary>
    private void DrawPicture(in DrawItem item, ItemSpace space, Texture2D texture, Rectangle source, RlColor tint, bool opaque)
    {
        var frame = PlacedRect.Of(item, space);
        if (item.Fill != FillSweep.None && item.FillFraction < 1f)
        {
            calls.Blending(true);
            fills.Draw(calls, texture, source, item, frame, tint);
            return;
        }

        calls.Blending(!(opaque && RepaysABatchEnd(frame.Destination.Width * frame.Destination.Height)));
        var flipped = new Rectangle(source.X, source.Y, item.FlipX ? -source.Width : source.Width, item.FlipY ? -source.Height : source.Height);
        calls.Picture(texture, flipped, frame.Destination, frame.Origin, frame.Rotation, tint);
    }

    /// <summary>
    /// A line as a thin turned rectangle of the white texel, at least one art pixel wide: a quad like
    /// everything else, so lines between sprites and labels do not break the batch.
    /// </summary>
    private void DrawLine(in DrawItem item, ItemSpace space)
    {
        var start = space.ToPixels(item.Position);
        var along = space.ToPixels(item.End) - start;
        var width = MathF.Max(space.ArtPixel, item.Width * space.UnitLength);
        var degrees = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        calls.Blending(true);
        calls.Picture(
            Raylib.GetShapesTexture(),
            Raylib.GetShapesTextureRectangle(),
            new Rectangle(start.X, start.Y, along.Length(), width),
            new Vector2(0f, width / 2f),
            degrees,
            ToRaylib(item.Tint));
    }

    /// <summary>
    /// Text in the built-in font, <see cref="DrawItem.FontSize"/> pixels high. The pivot says which
    /// point of the measured line sits at the position (UI labels align left, centre or right this way).
    /// </summary>
    private void DrawText(in DrawItem item, ItemSpace space)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0)
        {
            return;
        }

        var spacing = item.FontSize / FontBaseSize;
        var measured = Raylib.MeasureTextEx(calls.Font, item.Text, item.FontSize, spacing);
        var origin = space.PivotInPixels(item.Pivot, measured);
        var pivot = space.ToPixels(item.Position);
        if (item.Rotation == 0f)
        {
            var corner = pivot - origin;
            pivot = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) + origin;
        }

        calls.Blending(true);
        calls.Text(item.Text, pivot, origin, -item.Rotation, item.FontSize, spacing, ToRaylib(item.Tint));
    }

    /// <summary>
    /// The picture for a sprite: its texture (or its white silhouette while it flashes), or the plain
    /// white texel for an item without texture, which then shows as its tint.
    /// </summary>
    private bool TryPickTexture(in DrawItem item, out Texture2D texture, out Rectangle source, out RlColor tint)
    {
        tint = ToRaylib(item.Tint);
        if (item.TextureId < 0)
        {
            texture = Raylib.GetShapesTexture();
            source = Raylib.GetShapesTextureRectangle();
            return true;
        }

        source = new Rectangle(item.Source.X, item.Source.Y, item.Source.Width, item.Source.Height);
        if (item.Flash && textures.GetSilhouette(item.TextureId) is { } silhouette)
        {
            texture = silhouette;
            tint = ToRaylib(item.FlashColor with { A = (byte)(item.FlashColor.A * item.Tint.A / 255) });
            return true;
        }

        if (textures.Get(item.TextureId) is { } loaded)
        {
            texture = loaded;
            return true;
        }

        texture = default;
        return false;
    }
}
