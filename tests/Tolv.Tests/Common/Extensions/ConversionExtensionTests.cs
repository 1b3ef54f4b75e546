/*
 * Checks unit conversions on numbers and the lookup of enum members by name. Each enum text goes
 * through both the string extension and Enums.GetType, so the two must agree. A text that is no
 * exact member name gives the zero member.
 */
using Tolv.Common;
using Tolv.Common.Extensions;

namespace Tolv.Tests.Common.Extensions;

public class ConversionExtensionTests
{
    /// <summary>
    /// Blue skips to 7 so that the text "7" matches a defined value and must still give None:
    /// numbers are not parsed.
    /// </summary>
    public enum Tint { None, Red, Green, Blue = 7 }

    [Fact]
    public void Time_units_convert_as_doubles()
    {
        Assert.Equal(1.5, 90.FromSecondsToMinutes());
        Assert.Equal(0.5, 1800.FromSecondsToHours());
        Assert.Equal(180.0, 3.FromMinutesToSeconds());
        Assert.Equal(7200.0, 2.FromHoursToSeconds());
        Assert.Equal(25.0, 0.25.ToPercent());
    }

    [Theory]
    [InlineData("Green", Tint.Green)]
    [InlineData("Blue", Tint.Blue)]
    [InlineData("green", Tint.None)]
    [InlineData("7", Tint.None)]
    [InlineData("Red, Green", Tint.None)]
    [InlineData("", Tint.None)]
    public void Enum_members_are_found_by_their_exact_name(string text, Tint expected)
    {
        Assert.Equal(expected, text.ToEnum<Tint>());
        Assert.Equal(expected, Enums.GetType<Tint>(text));
    }

    [Fact]
    public void An_absent_name_gives_the_zero_member()
    {
        Assert.Equal(Tint.None, Enums.GetType<Tint>(null));
    }
}
