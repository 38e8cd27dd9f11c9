using System.Globalization;

namespace Jetpack.Game.Levels;

/// <summary>
/// The items of list fields (arrays and List&lt;T&gt;), which a map sets one property per item:
/// "Patrolenemy.moveSpots[0]", "Patrolenemy.moveSpots[1]" and so on, from 0 without a gap.
/// </summary>
internal static class ListIndex
{
    /// <summary>"moveSpots[1]" gives ("moveSpots", 1); a name without brackets gives no index.</summary>
    public static (string Member, int? Index) Split(string member, string propertyName, ErrorPlace place)
    {
        var open = member.IndexOf('[', StringComparison.Ordinal);
        if (open < 0)
        {
            return member.Contains(']', StringComparison.Ordinal) ? throw BadIndex(propertyName, place) : (member, null);
        }

        if (open == 0 || member[^1] != ']' || open + 1 >= member.Length - 1)
        {
            throw BadIndex(propertyName, place);
        }

        var digits = member[(open + 1)..^1];
        if (!digits.All(char.IsAsciiDigit) || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            throw BadIndex(propertyName, place);
        }

        return (member[..open], index);
    }

    private static LevelFormatException BadIndex(string propertyName, ErrorPlace place) =>
        place.Fail($"the property \"{propertyName}\" has a malformed index; list items are named field[0], field[1], ... with whole numbers from 0.");
}
