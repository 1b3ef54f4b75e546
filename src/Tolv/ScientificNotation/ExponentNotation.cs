using System.Globalization;

namespace Tolv.ScientificNotation;

/// <summary>
/// The scientific and engineering texts of amounts of 1000 and more. Digits are cut, never rounded, as the
/// letters are, so an amount never reads more than the player has.
/// </summary>
internal static class ExponentNotation
{
    private const int _scientificDecimals = 2;
    private const int _engineeringDigits = 4;

    /// <summary>Writes the magnitude (finite, at least 1000) after the sign already in <paramref name="destination"/>.</summary>
    public static bool TryFormat(double magnitude, NumberNotation notation, Span<char> destination, int signLength, out int written)
    {
        written = 0;
        Span<char> digits = stackalloc char[24];
        if (!TryGetDigits(Math.Floor(magnitude), digits, out var count, out var exponent))
            return false;

        int before;
        int shownExponent;
        int decimals;
        if (notation == NumberNotation.Engineering)
        {
            shownExponent = exponent / 3 * 3;
            before = exponent - shownExponent + 1;
            decimals = _engineeringDigits - before;
        }
        else
        {
            shownExponent = exponent;
            before = 1;
            decimals = _scientificDecimals;
        }

        Span<char> exponentText = stackalloc char[8];
        shownExponent.TryFormat(exponentText, out var exponentLength, default, CultureInfo.InvariantCulture);
        var total = signLength + before + (decimals > 0 ? 1 + decimals : 0) + 1 + exponentLength;
        if (destination.Length < total)
            return false;

        var at = signLength;
        for (var i = 0; i < before; i++)
            destination[at++] = i < count ? digits[i] : '0';
        if (decimals > 0)
        {
            destination[at++] = '.';
            for (var i = before; i < before + decimals; i++)
                destination[at++] = i < count ? digits[i] : '0';
        }
        destination[at++] = 'e';
        exponentText[..exponentLength].CopyTo(destination[at..]);
        written = total;
        return true;
    }

    // The significant digits of the shortest text that reads back as the same number (so 1.1e23 gives 11,
    // not the 10999... of its binary value) and the power of ten of the first one.
    private static bool TryGetDigits(double whole, Span<char> digits, out int count, out int exponent)
    {
        count = 0;
        exponent = 0;
        Span<char> text = stackalloc char[40];
        if (!whole.TryFormat(text, out var length, "R", CultureInfo.InvariantCulture))
            return false;
        text = text[..length];
        var exponentAt = text.IndexOfAny('E', 'e');
        var mantissa = exponentAt < 0 ? text : text[..exponentAt];
        var tenPower = exponentAt < 0
            ? 0
            : int.Parse(text[(exponentAt + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var point = mantissa.IndexOf('.');
        exponent = (point < 0 ? mantissa.Length : point) - 1 + tenPower;
        foreach (var c in mantissa)
        {
            if (c == '.')
                continue;
            if (count == digits.Length)
                break;
            digits[count++] = c;
        }
        return count > 0;
    }
}
