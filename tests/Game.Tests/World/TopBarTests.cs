/*
 * Checks that UtilityDisplay.Format joins used and generated with a slash and rounds the generated
 * amount, so 12.6 reads 13.
 */
using Game.UI.Display;

namespace Game.Tests.World;

public sealed class TopBarTests
{
    [Theory]
    [InlineData(0, 0.0, "0/0")]
    [InlineData(12, 40.0, "12/40")]
    [InlineData(7, 12.6, "7/13")]
    [InlineData(1500, 1499.4, "1500/1499")]
    public void Energy_and_water_read_used_over_generated_without_decimals(int used, double generated, string text) =>
        Assert.Equal(text, UtilityDisplay.Format(used, generated));
}
