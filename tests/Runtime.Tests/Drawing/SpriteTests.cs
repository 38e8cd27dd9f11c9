/*
 * Tests how a sprite becomes a draw item: its placement, mirroring, tint, flash and whether it is
 * listed at all. Each test builds a scene around the shared frame Wide, steps the host and reads
 * the draw list. Placement rows pair an object's transform and flips with the item expected from
 * them. AssertClose compares vectors with a small tolerance and also serves the tile layer tests.
 */
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Tests.Core;

namespace Jetpack.Runtime.Tests.DrawingTests;

public class SpriteTests
{
    // 32 x 16 px with the pivot a quarter in from the left: a mirror shows in the pivot.
    private static readonly Texture Sheet = new(7, "art/test.png", 64, 64);
    /// <summary>
    /// The expected sizes below rest on 16 pixels to a unit, which makes this frame 2 x 1 units.
    /// </summary>
    private static readonly SpriteFrame Wide = new(Sheet, new PixelRect(16, 0, 32, 16), new Vector2(0.25f, 0f));

    public sealed record Placement(string Name, Vector3 ParentRotation, Vector3 LocalPosition, Vector3 Rotation, Vector3 Scale, bool FlipX, bool FlipY)
    {
        /// <summary>
        /// Gives a short label for the test case in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Mirrors from the flip flags, negative scale and half turns must all end up in the item's
    /// flips, with a positive size and no rotation. Under the parent at x = 5 turned by 180 degrees
    /// about y, a child at local x = 1 lands at 5 - 1 = 4 and is mirrored in x; setting FlipX as
    /// well cancels that mirror.
    /// </summary>
    public static TheoryData<Placement, Vector2, Vector2, float, bool, bool> Placements => new()
    {
        { new("plain", default, new(2, 3, 0), default, Vector3.One, false, false), new(2, 3), new(2, 1), 0f, false, false },
        { new("scaled", default, new(2, 3, 0), default, new(2, 3, 1), false, false), new(2, 3), new(4, 3), 0f, false, false },
        { new("turned on z", default, new(2, 3, 0), new(0, 0, 90), Vector3.One, false, false), new(2, 3), new(2, 1), 90f, false, false },
        { new("flipped", default, new(2, 3, 0), default, Vector3.One, true, true), new(2, 3), new(2, 1), 0f, true, true },
        { new("parent turned 180 about y", new(0, 180, 0), new(1, 0, 0), default, Vector3.One, false, false), new(4, 0), new(2, 1), 0f, true, false },
        { new("parent mirror undoes flip", new(0, 180, 0), new(1, 0, 0), default, Vector3.One, true, false), new(4, 0), new(2, 1), 0f, false, false },
        { new("own turn 180 about x", default, new(1, 0, 0), new(180, 0, 0), Vector3.One, false, false), new(1, 0), new(2, 1), 0f, false, true },
        { new("negative scale mirrors", default, new(1, 0, 0), default, new(-1, 1, 1), false, false), new(1, 0), new(2, 1), 0f, true, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void DrawItemFollowsTheWorldMatrix(Placement placement, Vector2 position, Vector2 size, float rotation, bool flipX, bool flipY)
    {
        var host = TestScenes.Host(scene =>
        {
            var parent = scene.Add(new SceneObject("parent") { LocalPosition = new Vector3(5, 0, 0), LocalRotation = placement.ParentRotation });
            var child = new SceneObject("child") { LocalPosition = placement.LocalPosition, LocalRotation = placement.Rotation, LocalScale = placement.Scale };
            child.Add(new Sprite { Frame = Wide, FlipX = placement.FlipX, FlipY = placement.FlipY });
            // Rows without a parent rotation put the child at the root, so the parent's offset of
            // 5 does not enter their expected positions.
            scene.Add(child, placement.ParentRotation == default ? null : parent);
        });
        host.Step();

        var item = Assert.Single(host.Runtime.DrawList.Items);
        Assert.Equal(DrawKind.Sprite, item.Kind);
        Assert.Equal(Sheet.Id, item.TextureId);
        Assert.Equal(Wide.Region, item.Source);
        AssertClose(position, item.Position);
        AssertClose(size, item.Size);
        Assert.Equal(rotation, item.Rotation, 3);
        Assert.Equal((flipX, flipY), (item.FlipX, item.FlipY));
        // The picture mirrors about its pivot, so the pivot moves to the other side of the rectangle.
        AssertClose(new Vector2(flipX ? 0.75f : 0.25f, flipY ? 1f : 0f), item.Pivot);
    }

    [Fact]
    public void MaterialColoursTheTintAndFlashesInItsColour()
    {
        Sprite? sprite = null;
        var host = TestScenes.Host(scene =>
        {
            var obj = scene.Add(new SceneObject());
            sprite = obj.Add(new Sprite { Frame = Wide, Tint = new Color(255, 128, 0), DrawOrder = 4 });
        });
        // Channels multiply as fractions of 255: red 255 x 128 / 255 = 128, green 128 x 255 / 255
        // = 128, blue 0. The tint names no alpha and counts as opaque, which leaves the material's
        // 128.
        var tinted = new Material("Tinted") { Color = new Color(128, 255, 255, 128) };
        var blink = new Material("Blink") { Flash = true, FlashColor = new Color(255, 0, 0) };

        host.Step();
        var plain = Assert.Single(host.Runtime.DrawList.Items);
        Assert.Equal((new Color(255, 128, 0), false, 4), (plain.Tint, plain.Flash, plain.Order));

        // The material is changed between frames on a live sprite, so the next frame's item must
        // pick it up.
        sprite!.Material = tinted;
        host.Step();
        Assert.Equal(new Color(128, 128, 0, 128), host.Runtime.DrawList.Items[0].Tint);

        sprite.Material = blink;
        host.Step();
        var flashing = host.Runtime.DrawList.Items[0];
        Assert.Equal((true, new Color(255, 0, 0)), (flashing.Flash, flashing.FlashColor));

        sprite.Visible = false;
        host.Step();
        Assert.Empty(host.Runtime.DrawList.Items);

        // Made visible again first, so that the missing frame alone explains the empty list.
        sprite.Visible = true;
        sprite.Frame = default;
        host.Step();
        Assert.Empty(host.Runtime.DrawList.Items);
    }

    /// <summary>
    /// A camera at the origin keeps what may reach within a unit of its 20 x 11.25 view; the 2 x 1
    /// picture reaches the sum of its scaled width and height from its object, however it is turned.
    /// </summary>
    [Theory]
    [InlineData(13.5f, 0f, 1f, 1f, 0f, true)]
    [InlineData(15f, 0f, 1f, 1f, 0f, false)]
    [InlineData(19f, 0f, 4f, 1f, 0f, true)]
    [InlineData(-19f, 0f, -4f, 1f, 0f, true)]
    [InlineData(30f, 0f, 4f, 1f, 0f, false)]
    [InlineData(0f, 14f, 4f, 1f, 90f, true)]
    [InlineData(0f, 14f, 1f, 4f, 90f, false)]
    public void ASpriteIsListedWhilePartOfItsPictureMayBeSeen(float x, float y, float scaleX, float scaleY, float turn, bool listed)
    {
        var host = TestScenes.Host(scene =>
        {
            scene.Add(new SceneObject()).Add(new Camera { HalfHeight = 5.625f });
            // With a reach of 2 x |scaleX| + |scaleY|, the sprite at 13.5 gets to 10.5 and is kept
            // within 11, though its picture really starts at 13; the one at 15 stops at 12. Scale
            // -4 counts as 4, giving 19 - 9 = 10. Upwards the limit is 6.625: from 14, a reach of
            // 9 gets to 5 and is kept, a reach of 6 stops at 8 and is not.
            var obj = scene.Add(new SceneObject { LocalPosition = new Vector3(x, y, 0), LocalScale = new Vector3(scaleX, scaleY, 1), LocalRotation = new Vector3(0, 0, turn) });
            obj.Add(new Sprite { Frame = Wide });
        });

        host.Step();

        Assert.Equal(listed ? 1 : 0, host.Runtime.DrawList.Items.Count);
    }

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each coordinate.
    /// </summary>
    internal static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
