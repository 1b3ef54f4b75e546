using Tolv.ScientificNotation;

namespace Tolv.Tests.ScientificNotation;

public class ScientificNotationExtensionTests
{
    [Theory]
    // The amounts as the player reads them.
    [InlineData(99.9, "99")]
    [InlineData(1234, "1.23K")]
    [InlineData(12345, "12.34K")]
    [InlineData(123456, "123.45K")]
    [InlineData(1239999, "1.23M")]
    [InlineData(1.5e15, "1.50aa")]
    [InlineData(-2500, "-2.50K")]
    [InlineData(-7.6, "-7")]
    // Suffix boundaries: decimals are cut, never rounded up into the next suffix.
    [InlineData(999, "999")]
    [InlineData(999.99, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(999999, "999.99K")]
    [InlineData(1e6, "1.00M")]
    [InlineData(1e9, "1.00B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(999.999e12, "999.99T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(1e18, "1.00ab")]
    [InlineData(1e90, "1.00az")]
    [InlineData(1e93, "1.00ba")]
    [InlineData(double.MaxValue, "179.76dt")]
    // The amount is rounded to a whole number first; a carry into a new digit moves the point with it.
    [InlineData(1234.5, "1.23K")]
    [InlineData(1999.5, "2.00K")]
    [InlineData(9999.7, "10.00K")]
    [InlineData(9999.4, "9.99K")]
    [InlineData(999999.6, "1.00M")]
    [InlineData(999999999999999.9, "1.00aa")]
    [InlineData(-999999.6, "-1.00M")]
    [InlineData(999.6, "999")]
    // Just below a power of ten the decimal logarithm already reads the next power; the digits do not.
    [InlineData(999999999999999, "999.99T")]
    [InlineData(99999999.9999999, "100.00M")]
    // Beyond 15 digits the exact digits of the double are cut, never rounded up into the next digit or suffix.
    [InlineData(9999999999999998, "9.99aa")]
    [InlineData(1239999999999999, "1.23aa")]
    [InlineData(999999999999999872, "999.99aa")]
    [InlineData(123456789012345678, "123.45aa")]
    [InlineData(1.9999999999999998e20, "199.99ab")]
    // Below 1000 and special values.
    [InlineData(0, "0")]
    [InlineData(-0.0, "0")]
    [InlineData(0.4, "0")]
    [InlineData(0.999, "0")]
    [InlineData(1, "1")]
    [InlineData(-999.9, "-999")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void Short_text_of_an_amount(double value, string text)
    {
        Assert.Equal(text, value.ToScnString());
        Span<char> buffer = stackalloc char[64];
        Assert.True(value.TryFormatScn(buffer, out var length));
        Assert.Equal(text, new string(buffer[..length]));
        // A buffer one short of the text is refused, not overrun.
        Assert.False(value.TryFormatScn(buffer[..(text.Length - 1)], out _));
    }

    [Theory]
    [InlineData(2147483647, "2.14B")]
    [InlineData(-1500, "-1.50K")]
    [InlineData(42, "42")]
    public void Integers_are_written_as_their_doubles(int value, string text)
    {
        Assert.Equal(text, value.ToScnString());
        Assert.Equal(text, ((long)value).ToScnString());
    }

    [Fact]
    public void Longs_beyond_the_integer_range()
    {
        Assert.Equal("9.22ab", long.MaxValue.ToScnString());
    }

    [Theory]
    [InlineData(2.5, 0, "2")]
    [InlineData(3.5, 0, "4")]
    [InlineData(1.255, 1, "1.3")]
    [InlineData(0.125, 2, "0.12")]
    [InlineData(12.3456, 2, "12.35")]
    [InlineData(999.4, 0, "999")]
    [InlineData(-0.4, 0, "0")]
    [InlineData(-2.5, 0, "-2")]
    [InlineData(1000, 2, "1.00K")]
    [InlineData(1234.5678, 3, "1.23K")]
    [InlineData(-25000.5, 1, "-25.00K")]
    public void Rounded_text_below_1000_and_short_text_above(double value, int digits, string text)
    {
        Assert.Equal(text, value.ToScnString(digits));
        Span<char> buffer = stackalloc char[64];
        Assert.True(value.TryFormatScn(digits, buffer, out var length));
        Assert.Equal(text, new string(buffer[..length]));
    }

    [Theory]
    [InlineData(0, "K")]
    [InlineData(1, "M")]
    [InlineData(2, "B")]
    [InlineData(3, "T")]
    [InlineData(4, "aa")]
    [InlineData(5, "ab")]
    [InlineData(29, "az")]
    [InlineData(30, "ba")]
    [InlineData(101, "dt")]
    [InlineData(679, "zz")]
    public void Suffix_of_each_step(int index, string suffix)
    {
        Assert.True(ScientificNotationExtension.TryGetAbbrByIndex(index, out var prefix));
        Assert.Equal(suffix, prefix);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(680)]
    public void No_suffix_outside_the_two_letter_range(int index)
    {
        Assert.False(ScientificNotationExtension.TryGetAbbrByIndex(index, out var prefix));
        Assert.Equal(string.Empty, prefix);
    }
}
