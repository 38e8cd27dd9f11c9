/*
 * Defines the named colours that painters and Ramps draw from, parsed once from hex into fully
 * opaque values. Many colours serve several materials at once, so changing one here recolours each
 * ramp and picture that uses it. The All list repeats them in the same group order and has to be
 * kept in step by hand.
 */
namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>
/// The one palette of the game. Every opaque pixel the generator writes is one of these colours; the
/// ramps below group them into the materials the sprites are painted with.
/// </summary>
public static class Palette
{
    // Neutrals, from the outline ink up to white.
    public static readonly Rgba Ink = Rgba.FromHex("#1b1526");
    /// <summary>
    /// FromHex splits the digits into byte pairs: 2a, 23 and 40 become red 42, green 35 and blue
    /// 64, with alpha 255.
    /// </summary>
    public static readonly Rgba Night = Rgba.FromHex("#2a2340");
    public static readonly Rgba Slate = Rgba.FromHex("#3d3a5c");
    public static readonly Rgba SlateLight = Rgba.FromHex("#5d5f82");
    /// <summary>
    /// Takes a different part in each ramp that holds it: Base in Metal, Light in Rock, Shine in
    /// DarkMetal and AshRock. A new value has to suit all of these.
    /// </summary>
    public static readonly Rgba Steel = Rgba.FromHex("#8990ab");
    public static readonly Rgba SteelLight = Rgba.FromHex("#b7bed2");
    public static readonly Rgba Mist = Rgba.FromHex("#e1e6f0");
    public static readonly Rgba White = Rgba.FromHex("#ffffff");

    // Earth and wood.
    public static readonly Rgba BrownDark = Rgba.FromHex("#3f2429");
    public static readonly Rgba Brown = Rgba.FromHex("#6f3e2f");
    /// <summary>
    /// Is the darkest tone of Gold as well as a middle or light tone of the wood and dirt ramps, so
    /// it also shades the lock and the full star.
    /// </summary>
    public static readonly Rgba Tan = Rgba.FromHex("#a8653f");
    public static readonly Rgba TanLight = Rgba.FromHex("#d99b62");
    public static readonly Rgba Sand = Rgba.FromHex("#f1cd8f");

    // Skin.
    public static readonly Rgba SkinDark = Rgba.FromHex("#c9735b");
    public static readonly Rgba Skin = Rgba.FromHex("#f3ad8b");
    /// <summary>
    /// Doubles as the Shine of the Blood ramp, so it can show on the full heart as well as on skin.
    /// </summary>
    public static readonly Rgba SkinLight = Rgba.FromHex("#ffd9c0");

    // Fire: red through yellow.
    public static readonly Rgba RedDark = Rgba.FromHex("#6e1b2e");
    public static readonly Rgba Red = Rgba.FromHex("#b9313b");
    public static readonly Rgba RedLight = Rgba.FromHex("#e95b47");
    /// <summary>
    /// Serves as Base in Fire and Gold but as Shine in Ember, so it must stay lighter than RedLight
    /// and darker than Yellow.
    /// </summary>
    public static readonly Rgba Orange = Rgba.FromHex("#f49b3b");
    public static readonly Rgba Yellow = Rgba.FromHex("#ffd45c");
    public static readonly Rgba YellowLight = Rgba.FromHex("#fff4aa");

    // Foliage and slime.
    public static readonly Rgba GreenDark = Rgba.FromHex("#183f36");
    public static readonly Rgba Green = Rgba.FromHex("#2c7a46");
    public static readonly Rgba GreenMid = Rgba.FromHex("#50ae4b");
    public static readonly Rgba GreenLight = Rgba.FromHex("#a4e05c");

    // Water, sky and ice.
    public static readonly Rgba SeaDark = Rgba.FromHex("#14294b");
    public static readonly Rgba Blue = Rgba.FromHex("#255a9d");
    /// <summary>
    /// Links two ramps: the Light of Jacket is the Dark of Frost.
    /// </summary>
    public static readonly Rgba BlueMid = Rgba.FromHex("#3e8fd6");
    public static readonly Rgba Sky = Rgba.FromHex("#79c3ee");
    public static readonly Rgba Cyan = Rgba.FromHex("#70d3f1");
    public static readonly Rgba Ice = Rgba.FromHex("#c7f1ff");

    // Magic: portals, crystals, the one-eyed boss.
    public static readonly Rgba PurpleDark = Rgba.FromHex("#30204e");
    public static readonly Rgba Purple = Rgba.FromHex("#5c3695");
    public static readonly Rgba Violet = Rgba.FromHex("#9159c9");
    public static readonly Rgba Pink = Rgba.FromHex("#e27bd9");
    public static readonly Rgba PinkLight = Rgba.FromHex("#ffbaf0");

    // Volcano ash.
    public static readonly Rgba AshDark = Rgba.FromHex("#2a1c26");
    public static readonly Rgba Ash = Rgba.FromHex("#45303a");
    public static readonly Rgba AshLight = Rgba.FromHex("#6c515c");

    /// <summary>
    /// Must stay below the colours: static fields are initialised in textual order, so a list
    /// placed above them would be filled with transparent default values. A new colour is missing
    /// from it until its name is added here.
    /// </summary>
    public static readonly IReadOnlyList<Rgba> All =
    [
        Ink, Night, Slate, SlateLight, Steel, SteelLight, Mist, White,
        BrownDark, Brown, Tan, TanLight, Sand,
        SkinDark, Skin, SkinLight,
        RedDark, Red, RedLight, Orange, Yellow, YellowLight,
        GreenDark, Green, GreenMid, GreenLight,
        SeaDark, Blue, BlueMid, Sky, Cyan, Ice,
        PurpleDark, Purple, Violet, Pink, PinkLight,
        AshDark, Ash, AshLight,
    ];
}
