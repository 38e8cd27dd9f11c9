using Jetpack.Tools.ArtGen.Drawing;
using Jetpack.Tools.ArtGen.Sheets;

namespace Jetpack.Tools.ArtGen.Art.Mechanisms;

/// <summary>
/// The lever-driven door: a riveted steel slab under a housing. Opening slides the slab up into the
/// housing; "open" is the housing alone.
/// </summary>
public static class DoorArt
{
    public const int Width = 16;
    public const int Height = 32;
    private const int HousingHeight = 4;

    public static Sheet Build() =>
        new SheetBuilder("door", Width, Height)
            .Still("closed", f => Paint(f, 0, lampOn: false))
            .Animation("opening", 12, false, 6, (f, i) => Paint(f, (i + 1) * 5, lampOn: true))
            .Still("open", f => Paint(f, Height - HousingHeight, lampOn: true))
            .Build();

    /// <param name="raised">How many pixels of the slab have slid up into the housing.</param>
    private static void Paint(Canvas frame, int raised, bool lampOn)
    {
        var slabHeight = Height - HousingHeight - raised;
        if (slabHeight > 0)
        {
            var top = HousingHeight;
            frame.Shade(frame.NewMask().Rect(2, top, 12, slabHeight), Ramps.Metal, 1, 1);
            for (var y = top + 2 - (raised % 7); y < top + slabHeight; y += 7)
            {
                if (y < top)
                {
                    continue;
                }

                frame.Rect(3, y, 10, 1, Palette.Slate);
                frame[4, y + 2] = Palette.SteelLight;
                frame[11, y + 2] = Palette.SteelLight;
            }

            frame.Rect(7, top, 2, slabHeight, Palette.SlateLight);
        }

        var housing = frame.NewMask().Rect(0, 0, Width, HousingHeight);
        frame.Shade(housing, Ramps.DarkMetal, 1, 1);
        frame.Rect(6, 1, 4, 2, lampOn ? Palette.GreenLight : Palette.Red);
        frame[6, 1] = lampOn ? Palette.White : Palette.RedLight;
        frame.Outline(Palette.Ink);
    }
}
