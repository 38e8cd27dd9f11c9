using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>Reads Tiled's colour text ("#RRGGBB" or "#AARRGGBB") with a level error when it is neither.</summary>
internal static class ColorText
{
    public static Color Parse(string text, ErrorPlace place)
    {
        try
        {
            return Color.Parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            throw place.Fail($"\"{PrintableText.Excerpt(text)}\" is not a colour (#RRGGBB or #AARRGGBB).", e);
        }
    }
}
