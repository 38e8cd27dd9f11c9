namespace Jetpack.Tools.ArtGen.Drawing;

/// <summary>One 8-bit-per-channel colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    public bool IsOpaque => A != 0;

    /// <summary>Parses "#rrggbb"; the colour is fully opaque.</summary>
    public static Rgba FromHex(string hex)
    {
        var value = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Rgba((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255);
    }
}
