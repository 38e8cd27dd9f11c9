/*
 * Converts a property's value to the exact type of the member it will set, boxed as object.
 * Convert tries one target type after another, testing both the target and the kind of property,
 * and falls through to an error when no pair fits. Vectors go through ParseVector, colours through
 * ColorText. The error names the type as C# writes it and adds a hint on which property kind to
 * use.
 */
using System.Globalization;
using System.Numerics;
using Jetpack.Runtime.Drawing;
using Jetpack.Runtime.Text;

namespace Jetpack.Game.Levels;

/// <summary>
/// Converts a Tiled property's value to a component member's type: int, float, double, bool,
/// string, colour, and Vector2/Vector3 from "x,y" or "x,y,z" text. Anything else is a clear error.
/// </summary>
internal static class PropertyValues
{
    private static readonly Dictionary<Type, string> Hints = new()
    {
        [typeof(int)] = " (use an int property)",
        [typeof(float)] = " (use a float or int property)",
        [typeof(double)] = " (use a float or int property)",
        [typeof(bool)] = " (use a bool property)",
        [typeof(string)] = " (use a string or file property)",
        [typeof(Color)] = " (use a color property)",
        [typeof(Vector2)] = " (use a string property such as \"1.5,2\")",
        [typeof(Vector3)] = " (use a string property such as \"1.5,2,0\")",
    };

    public static object Convert(TiledProperty property, Type target, ErrorPlace place)
    {
        var value = property.Value;
        // Only an int value fits an int member; a float is refused rather than rounded.
        if (target == typeof(int) && value is int whole)
        {
            return whole;
        }

        // The "or" belongs to the pattern, so the target test covers both kinds: an int property 3
        // sets a float member to 3f, but does not match here for other targets.
        if (target == typeof(float) && property.Type is TiledPropertyType.Float or TiledPropertyType.Int)
        {
            return System.Convert.ToSingle(value, CultureInfo.InvariantCulture);
        }

        if (target == typeof(double) && property.Type is TiledPropertyType.Float or TiledPropertyType.Int)
        {
            return System.Convert.ToDouble(value, CultureInfo.InvariantCulture);
        }

        if (target == typeof(bool) && value is bool flag)
        {
            return flag;
        }

        if (target == typeof(string) && property.Type is TiledPropertyType.String or TiledPropertyType.File)
        {
            return value;
        }

        if (target == typeof(Color) && property.Type is TiledPropertyType.Color or TiledPropertyType.String)
        {
            return ColorText.Parse((string)value, place);
        }

        // The property kind is tested as well as the value, so text from a file or color property
        // is not read as a vector.
        if ((target == typeof(Vector2) || target == typeof(Vector3)) && value is string text && property.Type == TiledPropertyType.String)
        {
            return ParseVector(text, target == typeof(Vector3), place);
        }

        throw place.Fail($"a {TiledProperties.Describe(property.Type)} property cannot set a field of type {TypeName(target)}{Hint(target)}.");
    }

    /// <summary>
    /// Invariant culture keeps the dot as decimal mark and leaves the comma free to separate: "1.5,
    /// 2" gives 1.5 and 2, since each part is trimmed.
    /// </summary>
    private static object ParseVector(string text, bool three, ErrorPlace place)
    {
        var parts = text.Split(',');
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                // Emptying parts makes both length tests below fail, so one bad, empty or
                // non-finite number ends in the same error as a wrong count.
                parts = [];
                break;
            }
        }

        // A Vector3 may leave out z, which becomes 0: "1.5,2" gives (1.5, 2, 0). A Vector2 takes
        // exactly two numbers.
        if (three && parts.Length is 2 or 3)
        {
            return new Vector3(numbers[0], numbers[1], parts.Length == 3 ? numbers[2] : 0f);
        }

        if (!three && parts.Length == 2)
        {
            return new Vector2(numbers[0], numbers[1]);
        }

        throw place.Fail($"\"{PrintableText.Excerpt(text)}\" is not a {(three ? "Vector3 (\"x,y\" or \"x,y,z\")" : "Vector2 (\"x,y\")")}.");
    }

    /// <summary>C#'s own names for the simple types ("float", not "Single"), as level designers see them in the code.</summary>
    public static string TypeName(Type type) => type switch
    {
        _ when type == typeof(int) => "int",
        _ when type == typeof(float) => "float",
        _ when type == typeof(double) => "double",
        _ when type == typeof(bool) => "bool",
        _ when type == typeof(string) => "string",
        _ => type.Name,
    };

    /// <summary>
    /// Reference types have no entry in the table because they are a whole family, recognised by
    /// PropertyTargets.
    /// </summary>
    private static string Hint(Type target) =>
        Hints.TryGetValue(target, out var hint) ? hint
        : PropertyTargets.TakesReference(target) ? " (use an object property)"
        : "";
}
