/*
 * Immutable colour value whose operations each return a new colour: tinting multiplies channels,
 * and parsing unpacks hex text by shifting bytes.
 */
namespace Jetpack.Runtime.Drawing;

/// <summary>An RGBA colour, 8 bits a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    internal static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Channel-wise product, the way a tint colours a picture.</summary>
    public static Color operator *(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>
    /// Clamping before the cast keeps an alpha outside 0..1 from wrapping round the byte; 0.5 gives
    /// 127.5, which rounds to 128.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f) };

    /// <summary>Reads "#RRGGBB" or "#AARRGGBB" (Tiled's colour form).</summary>
    public static Color Parse(string text)
    {
        var hex = text.TrimStart('#');
        var value = Convert.ToUInt32(hex, 16);
        // The digit count decides, as the number alone cannot: "#0000FF" and "#000000FF" both read
        // as 255, yet the first is opaque blue and the second has alpha 0.
        return hex.Length switch
        {
            6 => new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value),
            8 => new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)(value >> 24)),
            _ => throw new FormatException($"'{text}' is not a #RRGGBB or #AARRGGBB colour."),
        };
    }
}
