using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Jetpack.Game.Levels;

/// <summary>
/// The tile layers' "data" arrays in the plain form Tiled writes (whole numbers, commas, white
/// space), read straight from a map's UTF-8 text before the JSON reader sees it, and blanked out of
/// that text: a level's tens of thousands of gids would otherwise each become an element of the
/// document, which costs most of a level's reading. Only the digits and commas are overwritten with
/// spaces, so the array reads as an empty one and every other byte stays where it was: the JSON
/// reader's error positions are still the file's. An array that is anything else (a fraction, an
/// exponent, a sign, a number past 32 bits, a string, a list, bad JSON) is left as it is, for the
/// element-by-element read that names the element at fault.
/// </summary>
internal sealed class PlainTileArrays
{
    private readonly byte[] text;
    private readonly List<Lifted> lifted = [];

    private PlainTileArrays(byte[] text) => this.text = text;

    /// <summary>The text the arrays were blanked out of; the JSON reader parses this one.</summary>
    public ReadOnlyMemory<byte> Text => text;

    /// <summary>Finds, reads and blanks every plain array under a "data" field of <paramref name="utf8"/>, which it keeps and changes.</summary>
    public static PlainTileArrays Lift(byte[] utf8)
    {
        var arrays = new PlainTileArrays(utf8);
        arrays.LiftAll();
        return arrays;
    }

    /// <summary>The gids of <paramref name="data"/> when it is an array this text had blanked.</summary>
    public bool TryGet(JsonElement data, out uint[] gids)
    {
        var array = Find(data);
        gids = array?.Gids ?? [];
        return array is not null;
    }

    /// <summary>A value as a message quotes it (<see cref="JsonFields.Shown"/>), its blanked numbers included.</summary>
    public string Shown(JsonElement value) => Find(value)?.Shown ?? JsonFields.Shown(value);

    private Lifted? Find(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array || !text.AsSpan().Overlaps(JsonMarshal.GetRawUtf8Value(value), out var offset))
        {
            return null;
        }

        foreach (var array in lifted)
        {
            if (array.Offset == offset)
            {
                return array;
            }
        }

        return null;
    }

    private void LiftAll()
    {
        var state = Seen.Other;
        var at = 0;
        while (at < text.Length)
        {
            var next = text[at];
            if (IsWhiteSpace(next))
            {
                at++;
                continue;
            }

            if (next == (byte)'"')
            {
                var end = StringEnd(at);
                if (end < 0)
                {
                    return;
                }

                state = text.AsSpan(at, end + 1 - at).SequenceEqual("\"data\""u8) ? Seen.DataName : Seen.Other;
                at = end + 1;
                continue;
            }

            if (next == (byte)':' && state == Seen.DataName)
            {
                state = Seen.DataColon;
                at++;
                continue;
            }

            if (next == (byte)'[' && state == Seen.DataColon && TryLift(at, out var close))
            {
                at = close + 1;
            }
            else
            {
                at++;
            }

            state = Seen.Other;
        }
    }

    /// <summary>The index of the quote that closes the string opening at <paramref name="open"/>; -1 when it never closes.</summary>
    private int StringEnd(int open)
    {
        var at = open + 1;
        while (at < text.Length)
        {
            var stop = text.AsSpan(at).IndexOfAny((byte)'"', (byte)'\\');
            if (stop < 0)
            {
                return -1;
            }

            at += stop;
            if (text[at] == (byte)'"')
            {
                return at;
            }

            at += 2;
        }

        return -1;
    }

    /// <summary>Reads and blanks the array opening at <paramref name="open"/> when it is plain, valid JSON; <paramref name="close"/> is its ']'.</summary>
    private bool TryLift(int open, out int close)
    {
        close = text.AsSpan(open).IndexOf((byte)']');
        if (close < 0)
        {
            return false;
        }

        close += open;
        var inside = text.AsSpan(open + 1, close - open - 1);
        var gids = new uint[inside.Count((byte)',') + 1];
        if (!TryRead(inside, gids))
        {
            return false;
        }

        var whole = text.AsSpan(open, close + 1 - open);
        // Quoted as JsonFields.Shown quotes a value, for a message about this array.
        var shown = whole.Length <= JsonFields.ShownCharacters ? Encoding.ASCII.GetString(whole) : Encoding.ASCII.GetString(whole[..JsonFields.ShownCharacters]) + "...";
        lifted.Add(new Lifted(open, gids, shown));
        foreach (ref var b in inside)
        {
            // Only digits, commas and white space are left: the digits and commas go, the line breaks stay.
            if (b > (byte)' ')
            {
                b = (byte)' ';
            }
        }

        return true;
    }

    /// <summary>
    /// Reads exactly <paramref name="gids"/>' length of numbers separated by single commas, white space
    /// around them, as JSON writes whole numbers (no leading zero), each within 32 bits; false for
    /// anything else.
    /// </summary>
    private static bool TryRead(ReadOnlySpan<byte> inside, uint[] gids)
    {
        var at = 0;
        for (var i = 0; i < gids.Length; i++)
        {
            at = SkipWhiteSpace(inside, at);
            var start = at;
            var value = 0UL;
            while (at < inside.Length && IsDigit(inside[at]))
            {
                value = (value * 10) + (ulong)(inside[at] - '0');
                if (value > uint.MaxValue)
                {
                    return false;
                }

                at++;
            }

            if (at == start || (inside[start] == (byte)'0' && at - start > 1))
            {
                return false;
            }

            gids[i] = (uint)value;
            at = SkipWhiteSpace(inside, at);
            if (i < gids.Length - 1)
            {
                if (at == inside.Length || inside[at] != (byte)',')
                {
                    return false;
                }

                at++;
            }
        }

        return at == inside.Length;
    }

    private static int SkipWhiteSpace(ReadOnlySpan<byte> text, int at)
    {
        while (at < text.Length && IsWhiteSpace(text[at]))
        {
            at++;
        }

        return at;
    }

    // Plain tests rather than the library's searchers: those are made for each kind of search the
    // first time it runs, which a level's first load would wait for.
    private static bool IsDigit(byte b) => b is >= (byte)'0' and <= (byte)'9';

    private static bool IsWhiteSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';

    private enum Seen
    {
        Other,
        DataName,
        DataColon,
    }

    /// <summary>An array read and blanked: where its '[' is in the text, its gids, and its text as a message quotes it.</summary>
    private sealed record Lifted(int Offset, uint[] Gids, string Shown);
}
