using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Characters;

/// <summary>The hero's hat on its own, for the menus and for the hat that flies off at death.</summary>
public static class HatArt
{
    public const int Size = 12;

    private static readonly string[] Hat =
    [
        "....LLLh....",
        "...LHHHHh...",
        "...LHHHHh...",
        "...bbbbbB...",
        ".LLLHHHHHHh.",
    ];

    private static readonly Dictionary<char, Rgba> Key = new()
    {
        ['H'] = Palette.Brown,
        ['h'] = Palette.BrownDark,
        ['L'] = Palette.Tan,
        ['b'] = Palette.Red,
        ['B'] = Palette.RedDark,
    };

    public static Sheet Build() =>
        new SheetBuilder("hat", Size, Size)
            .Animation("bob", 6, true, 4, (frame, i) => frame.Blit(Upright(i is 1 or 2 ? 6 : 7), 0, 0))
            .Animation("spin", 12, true, 4, (frame, i) => frame.Blit(Upright(5).TurnedClockwise(i), 0, 0))
            .Build();

    /// <summary>The outlined hat with the top of its crown on row <paramref name="top"/>.</summary>
    private static Canvas Upright(int top)
    {
        var hat = new Canvas(Size, Size);
        hat.Stamp(0, top, Hat, Key);
        hat.Outline(Palette.Ink);
        return hat;
    }
}
