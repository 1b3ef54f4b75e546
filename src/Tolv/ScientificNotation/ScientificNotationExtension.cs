using System.Globalization;

namespace Tolv.ScientificNotation;

/// <summary>
/// The short text of every amount: below 1000 the whole number, from 1000 on a mantissa with two
/// cut decimals and a suffix per factor 1000 (K, M, B, T, then aa to zz).
/// </summary>
public static class ScientificNotationExtension
{
    private static readonly string[] _standartAbbr = { "K", "M", "B", "T" };

    private static readonly string[] _largeAbbr =
    {
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    };

    private const int _visible = 3;

    public static string ToScnString(this int value) => ToScnString((double)value);

    public static string ToScnString(this long value) => ToScnString((double)value);

    // Room for any short text: a sign, three digits, the point, two decimals and a suffix; or a plain number below 1000.
    private const int _maxLength = 64;

    public static string ToScnString(this double value)
    {
        Span<char> text = stackalloc char[_maxLength];
        return TryFormatScn(value, NumberNotationSetting.Current, text, out var length) ? new string(text[..length]) : FallbackText(value);
    }

    /// <summary>The text of an amount in the given notation; below 1000 every notation writes the whole number.</summary>
    public static string ToScnString(this double value, NumberNotation notation)
    {
        Span<char> text = stackalloc char[_maxLength];
        return TryFormatScn(value, notation, text, out var length) ? new string(text[..length]) : FallbackText(value);
    }

    /// <summary>Writes the text of an amount in the given notation without allocating; false when it does not fit.</summary>
    public static bool TryFormatScn(this double value, NumberNotation notation, Span<char> destination, out int written)
    {
        var magnitude = Math.Abs(value);
        if (notation == NumberNotation.Letters || !double.IsFinite(magnitude) || magnitude < 1000)
            return TryFormatScn(value, destination, out written);
        var signLength = value < 0 ? 1 : 0;
        written = 0;
        if (destination.Length < signLength)
            return false;
        if (signLength == 1)
            destination[0] = '-';
        return ExponentNotation.TryFormat(magnitude, notation, destination, signLength, out written);
    }

    /// <summary>Below 1000 in magnitude the value rounded to <paramref name="digits"/> decimals (halves to even); from 1000 on the short text.</summary>
    public static string ToScnString(this double value, int digits)
    {
        Span<char> text = stackalloc char[_maxLength];
        return TryFormatScn(value, digits, text, out var length) ? new string(text[..length]) : FallbackText(value);
    }

    /// <summary>Writes the text of <see cref="ToScnString(double, int)"/> without allocating; false when it does not fit.</summary>
    public static bool TryFormatScn(this double value, int digits, Span<char> destination, out int written)
    {
        if (Math.Abs(value) < 1000)
        {
            // Adding zero turns a rounded -0 into 0, so -0.4 reads 0.
            return (Math.Round(value, digits, MidpointRounding.ToEven) + 0.0).TryFormat(destination, out written, default, CultureInfo.CurrentCulture);
        }
        return TryFormatScn(value, NumberNotationSetting.Current, destination, out written);
    }

    /// <summary>Writes the letters' text of <see cref="ToScnString(double)"/> without allocating; false when it does not fit.</summary>
    public static bool TryFormatScn(this double value, Span<char> destination, out int written)
    {
        written = 0;
        var magnitude = Math.Abs(value);
        var signLength = value < 0 ? 1 : 0;
        if (destination.Length < signLength)
            return false;
        if (signLength == 1)
            destination[0] = '-';

        if (!double.IsFinite(magnitude) || magnitude < 1000)
        {
            if (!Math.Floor(magnitude).TryFormat(destination[signLength..], out var plain, "N0", CultureInfo.CurrentCulture))
                return false;
            written = signLength + plain;
            return true;
        }

        // The whole amount's digits place the point. Counting them from a logarithm of the unrounded
        // amount would misplace it whenever rounding carries into a new digit (9999.7 read 1.00K).
        // The digits are the shortest ones that read back as the same double: fewer would round up
        // past the cut (9999999999999998 read 10.00aa), the exact binary expansion would read 1e90 as 999.99ay.
        var whole = Math.Round(magnitude, MidpointRounding.AwayFromZero);
        Span<char> text = stackalloc char[32];
        whole.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture);
        text = text[..length];
        var exponentAt = text.IndexOf('E');
        var mantissa = exponentAt < 0 ? text : text[..exponentAt];
        var tenPower = exponentAt < 0
            ? 0
            : int.Parse(text[(exponentAt + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var point = mantissa.IndexOf('.');
        var exponent = (point < 0 ? mantissa.Length : point) - 1 + tenPower;

        var remainder = (exponent + 1) % _visible;
        var groups = (exponent + 1) / _visible;
        var index = remainder == 0 ? groups - 2 : groups - 1;
        var before = remainder == 0 ? _visible : remainder;

        // The leading whole digits; the ones after the shown decimals are cut.
        Span<char> digits = stackalloc char[_visible + 2];
        var taken = 0;
        foreach (var c in mantissa)
        {
            if (taken == digits.Length)
                break;
            if (c != '.')
                digits[taken++] = c;
        }
        digits[taken..].Fill('0');

        TryGetAbbrByIndex(index, out var suffix);
        var total = signLength + before + 3 + suffix.Length;
        if (destination.Length < total)
            return false;
        var at = signLength;
        digits[..before].CopyTo(destination[at..]);
        at += before;
        destination[at++] = '.';
        digits.Slice(before, 2).CopyTo(destination[at..]);
        at += 2;
        suffix.CopyTo(destination[at..]);
        written = total;
        return true;
    }

    // Only a culture with absurdly long texts for infinity or not-a-number could overflow the buffer.
    private static string FallbackText(double value) => value.ToString(CultureInfo.CurrentCulture);

    // Built once, so no text of an amount builds its suffix.
    private static readonly string[] _largeSuffixes = BuildLargeSuffixes();

    private static string[] BuildLargeSuffixes()
    {
        var suffixes = new string[_largeAbbr.Length * _largeAbbr.Length];
        for (var i = 0; i < suffixes.Length; i++)
            suffixes[i] = _largeAbbr[i / _largeAbbr.Length] + _largeAbbr[i % _largeAbbr.Length];
        return suffixes;
    }

    /// <summary>The suffix of step <paramref name="index"/>: 0 is K, 3 is T, 4 is aa, 29 az, 30 ba.</summary>
    public static bool TryGetAbbrByIndex(int index, out string prefix)
    {
        if (index < 0)
        {
            prefix = string.Empty;
            return false;
        }
        if (index < _standartAbbr.Length)
        {
            prefix = _standartAbbr[index];
            return true;
        }

        var large = index - _standartAbbr.Length;
        if (large >= _largeAbbr.Length * _largeAbbr.Length)
        {
            prefix = string.Empty;
            return false;
        }
        prefix = _largeSuffixes[large];
        return true;
    }
}
