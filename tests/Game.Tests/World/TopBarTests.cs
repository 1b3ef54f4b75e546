/*
 * Pins the text of the energy and water displays, plain and with markup, including rounding,
 * shortening and the red mark for a shortfall.
 */
using Game.UI.Display;

namespace Game.Tests.World;

public sealed class TopBarTests
{
    /// <summary>
    /// Generation is rounded to a whole number, so 12.6 reads 13 and 1499.4 reads 1499. 1500 is
    /// written out, while 12,345 is shortened to 12.34K.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0, "0/0")]
    [InlineData(12, 40.0, "12/40")]
    [InlineData(7, 12.6, "7/13")]
    [InlineData(1500, 1499.4, "1500/1499")]
    [InlineData(12_345, 20_000.0, "12.34K/20.00K")]
    public void Energy_and_water_read_used_over_generated_without_decimals(int used, double generated, string text) =>
        Assert.Equal(text, UtilityDisplay.Format(used, generated));

    /// <summary>
    /// Only the used number turns red; the generated part keeps its smaller size either way.
    /// </summary>
    [Theory]
    [InlineData(408, 429.0, "408<size=75%>/429</size>")]
    [InlineData(429, 408.0, "<color=#FF6B6B>429</color><size=75%>/408</size>")]
    // Compared as shown: 13/13 is no shortfall even when 12.6 is generated.
    [InlineData(13, 12.6, "13<size=75%>/13</size>")]
    [InlineData(0, 0.0, "0<size=75%>/0</size>")]
    public void A_use_above_the_generation_is_marked_red(int used, double generated, string markup) =>
        Assert.Equal(markup, UtilityDisplay.Markup(used, generated));
}
