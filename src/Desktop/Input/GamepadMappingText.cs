using System.Globalization;

namespace Jetpack.Desktop.Input;

/// <summary>
/// The lines of an SDL gamepad mapping file (gamecontrollerdb.txt) that the window library can take:
/// "GUID,name,field:value,..." with a 32-digit hex GUID, the standard button and axis names (+/- for
/// a half axis), values such as b3, a2, -a1~ or h0.4, and no "platform:" other than this one. The
/// library takes such text without saying how much of it it could use, so the lines are counted here.
/// </summary>
internal sealed record GamepadMappingText(string Accepted, int Taken, int Lines)
{
    /// <summary>The largest mapping file read: SDL's community file of every known pad is under a megabyte.</summary>
    public const int MostBytes = 4 << 20;

    private static readonly HashSet<string> Fields =
    [
        "a", "b", "x", "y", "back", "start", "guide", "leftshoulder", "rightshoulder", "leftstick", "rightstick",
        "dpup", "dpright", "dpdown", "dpleft", "lefttrigger", "righttrigger", "leftx", "lefty", "rightx", "righty",
    ];

    /// <summary>The platform name SDL files use for this system.</summary>
    private static string ThisPlatform =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : "Linux";

    public static GamepadMappingText Pick(string text)
    {
        var taken = new List<string>();
        var lines = 0;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            lines++;
            if (IsMappingForHere(line))
            {
                taken.Add(line);
            }
        }

        return new GamepadMappingText(string.Join('\n', taken), taken.Count, lines);
    }

    private static bool IsMappingForHere(string line)
    {
        var parts = line.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || parts[0].Length != 32 || !parts[0].All(char.IsAsciiHexDigit) || parts[1].Trim().Length == 0)
        {
            return false;
        }

        foreach (var field in parts.Skip(2))
        {
            var colon = field.IndexOf(':', StringComparison.Ordinal);
            if (colon < 1)
            {
                return false;
            }

            var name = field[..colon].TrimStart('+', '-');
            var value = field[(colon + 1)..];
            if (name == "platform" ? value != ThisPlatform : !Fields.Contains(name) || !IsInput(value))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>b3 (button), a2 (axis, with an optional +/- half and ~ to invert), h0.4 (hat and direction).</summary>
    private static bool IsInput(string value)
    {
        var text = value.TrimStart('+', '-').TrimEnd('~');
        if (text.Length < 2 || value.Length - text.Length > 2)
        {
            return false;
        }

        var number = text[1..];
        return text[0] switch
        {
            'a' or 'b' => IsWhole(number),
            'h' => number.Split('.') is [var hat, var bit] && IsWhole(hat) && IsWhole(bit),
            _ => false,
        };
    }

    private static bool IsWhole(string text) =>
        text.Length is > 0 and < 4 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);
}
