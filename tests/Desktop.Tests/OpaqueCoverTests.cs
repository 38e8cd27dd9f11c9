using System.Numerics;
using Jetpack.Desktop.Drawing;
using Raylib_cs;

namespace Jetpack.Desktop.Tests;

/// <summary>
/// The parts of a large picture still seen under opaque pictures drawn later: every pixel they do
/// not cover must stay in a part (else the frame loses pixels), and whole cells they cover are left out.
/// </summary>
public sealed class OpaqueCoverTests
{
    private static readonly Vector2 Picture = new(200f, 100f);

    [Fact]
    public void AnAreaNothingCoversIsDrawnWhole()
    {
        var cover = new OpaqueCover();
        cover.Clear(Picture);
        cover.Cover(new Rectangle(0f, 64f, 200f, 36f));
        var parts = new List<Rectangle>();

        Assert.False(cover.AddUncovered(new Rectangle(10f, 0f, 100f, 60f), parts));
        Assert.Empty(parts);
    }

    [Theory]
    // The ground across the picture: the rows below it are left out, in whole cells.
    [InlineData(0f, 64f, 200f, 36f, "0,0,200,64")]
    // The same ground one pixel short of the right edge: the last column of cells stays.
    [InlineData(0f, 64f, 199f, 36f, "0,0,200,64;192,64,8,36")]
    // A cover that ends inside a cell leaves that cell: here the cells of rows 32 to 63.
    [InlineData(0f, 40f, 200f, 60f, "0,0,200,64")]
    // A wall in the middle: the cells it fills wholly, columns 64 to 127 of rows 32 to 95, are left out.
    [InlineData(60f, 30f, 70f, 70f, "0,0,200,32;0,32,64,68;128,32,72,68")]
    // Everything covered: nothing is drawn.
    [InlineData(0f, 0f, 200f, 100f, "")]
    public void WholeCellsTheCoverFillsAreLeftOut(float x, float y, float width, float height, string expected)
    {
        var cover = new OpaqueCover();
        cover.Clear(Picture);
        cover.Cover(new Rectangle(x, y, width, height));
        var parts = new List<Rectangle>();

        Assert.True(cover.AddUncovered(new Rectangle(0f, 0f, 200f, 100f), parts));
        Assert.Equal(expected, string.Join(';', parts.OrderBy(p => p.Y).ThenBy(p => p.X).Select(p => $"{p.X},{p.Y},{p.Width},{p.Height}")));
    }

    [Fact]
    public void EveryPixelNoCoverHoldsStaysInAPartWhateverTheCovers()
    {
        var random = new Random(24);
        var cover = new OpaqueCover();
        var parts = new List<Rectangle>();
        for (var round = 0; round < 200; round++)
        {
            // A picture of its own size each round, covers of tiles and walls at whole and half pixels.
            var size = new Vector2(random.Next(40, 160), random.Next(40, 120));
            cover.Clear(size);
            var covers = new List<Rectangle>();
            for (var i = random.Next(0, 12); i > 0; i--)
            {
                var rect = new Rectangle(random.Next(-20, (int)size.X) + (random.Next(2) * 0.5f), random.Next(-20, (int)size.Y), random.Next(1, 80), random.Next(1, 60) + (random.Next(2) * 0.5f));
                covers.Add(rect);
                cover.Cover(rect);
            }

            var area = new Rectangle(random.Next(-30, 60) + 0.25f, random.Next(-30, 60), random.Next(1, 200), random.Next(1, 150) + 0.75f);
            parts.Clear();
            var left = cover.AddUncovered(area, parts);

            for (var py = 0; py < size.Y; py++)
            {
                for (var px = 0; px < size.X; px++)
                {
                    var centre = new Vector2(px + 0.5f, py + 0.5f);
                    if (!Holds(area, centre) || covers.Any(c => HoldsWholly(c, px, py)))
                    {
                        continue;
                    }

                    Assert.True(!left || parts.Any(p => Holds(p, centre)), $"round {round}: pixel ({px}, {py}) is seen but in no part");
                }
            }

            Assert.All(parts, p => Assert.True(p.X >= 0f && p.Y >= 0f && p.X + p.Width <= size.X && p.Y + p.Height <= size.Y, $"round {round}: a part leaves the picture"));
        }
    }

    private static bool Holds(Rectangle rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.X + rect.Width && point.Y >= rect.Y && point.Y < rect.Y + rect.Height;

    private static bool HoldsWholly(Rectangle rect, int px, int py) =>
        px >= rect.X && px + 1 <= rect.X + rect.Width && py >= rect.Y && py + 1 <= rect.Y + rect.Height;
}
