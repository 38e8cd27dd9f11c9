/*
 * Groups palette colours into four-tone materials that Canvas.Shade and Canvas.ShadeRound turn
 * into light and shadow. The arguments run Dark, Base, Light, Shine, and swapping two would invert
 * the lighting without an error, as all four have the same type. Shade uses the first three; only
 * ShadeRound reaches Shine.
 */
namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>The materials of the game, each a ramp of palette colours.</summary>
public static class Ramps
{
    public static readonly Ramp Metal = new(Palette.Slate, Palette.Steel, Palette.SteelLight, Palette.White);
    public static readonly Ramp DarkMetal = new(Palette.Night, Palette.Slate, Palette.SlateLight, Palette.Steel);
    public static readonly Ramp Wood = new(Palette.BrownDark, Palette.Brown, Palette.Tan, Palette.TanLight);
    public static readonly Ramp LightWood = new(Palette.Brown, Palette.Tan, Palette.TanLight, Palette.Sand);
    public static readonly Ramp Fire = new(Palette.Red, Palette.Orange, Palette.Yellow, Palette.YellowLight);
    public static readonly Ramp Ember = new(Palette.RedDark, Palette.Red, Palette.RedLight, Palette.Orange);
    /// <summary>
    /// Slime starts one step further up the same greens, so its Dark is the Base of this ramp.
    /// </summary>
    public static readonly Ramp Leaf = new(Palette.GreenDark, Palette.Green, Palette.GreenMid, Palette.GreenLight);
    public static readonly Ramp Slime = new(Palette.Green, Palette.GreenMid, Palette.GreenLight, Palette.White);
    public static readonly Ramp Jacket = new(Palette.SeaDark, Palette.Blue, Palette.BlueMid, Palette.Sky);
    public static readonly Ramp Frost = new(Palette.BlueMid, Palette.Cyan, Palette.Ice, Palette.White);
    public static readonly Ramp Magic = new(Palette.PurpleDark, Palette.Purple, Palette.Violet, Palette.Pink);
    public static readonly Ramp Gold = new(Palette.Tan, Palette.Orange, Palette.Yellow, Palette.YellowLight);
    public static readonly Ramp Rock = new(Palette.Slate, Palette.SlateLight, Palette.Steel, Palette.SteelLight);
    public static readonly Ramp AshRock = new(Palette.AshDark, Palette.Ash, Palette.AshLight, Palette.Steel);
    public static readonly Ramp Blood = new(Palette.RedDark, Palette.Red, Palette.RedLight, Palette.SkinLight);
    /// <summary>
    /// Holds the same tones as Wood but is a separate field, so either material can be retuned
    /// alone.
    /// </summary>
    public static readonly Ramp Dirt = new(Palette.BrownDark, Palette.Brown, Palette.Tan, Palette.TanLight);
}
