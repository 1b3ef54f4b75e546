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

    public static string ToScnString(this double value)
    {
        var sign = value < 0 ? "-" : string.Empty;
        var magnitude = Math.Abs(value);

        if (!double.IsFinite(magnitude) || magnitude < 1000)
            return sign + Math.Floor(magnitude).ToString("N0");

        // The whole amount's digits place the point. Counting them from a logarithm of the unrounded
        // amount would misplace it whenever rounding carries into a new digit (9999.7 read 1.00K).
        // The digits are the 15 significant ones of the plain whole-number form.
        var whole = Math.Round(magnitude, MidpointRounding.AwayFromZero);
        Span<char> text = stackalloc char[32];
        whole.TryFormat(text, out var length, "E14", CultureInfo.InvariantCulture);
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
        return $"{sign}{digits[..before]}.{digits.Slice(before, 2)}{suffix}";
    }

    /// <summary>Below 1000 in magnitude the value rounded to <paramref name="digits"/> decimals (halves to even); from 1000 on the short text.</summary>
    public static string ToScnString(this double value, int digits)
    {
        if (Math.Abs(value) < 1000)
        {
            // Adding zero turns a rounded -0 into 0, so -0.4 reads 0.
            return (Math.Round(value, digits, MidpointRounding.ToEven) + 0.0).ToString(CultureInfo.CurrentCulture);
        }
        return ToScnString(value);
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
        prefix = _largeAbbr[large / _largeAbbr.Length] + _largeAbbr[large % _largeAbbr.Length];
        return true;
    }
}
