/*
 * Pins the limits of Level: it stays between zero and its maximum, and a change request announces
 * the resulting value even when nothing moved. The tests collect ValueChanged into a list, so both
 * the number of events and their values are checked.
 */
using Tolv.Common.Upgrade;

namespace Tolv.Tests.Common.Upgrade;

public class LevelTests
{
    [Fact]
    public void Construction_clamps_to_the_maximum_and_upgrading_at_the_top_still_announces()
    {
        var level = new Level(7, 5);
        var seen = new List<int>();
        level.ValueChanged += seen.Add;

        Assert.Equal(5, level.Value);
        Assert.True(level.IsMax());

        level.Upgrade();

        Assert.Equal(5, level.Value);
        Assert.Equal(new[] { 5 }, seen);
    }

    [Theory]
    [InlineData(3, 10, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(0, 1, 0)]
    public void Worsen_never_goes_below_zero(int start, int amount, int expected)
    {
        var level = new Level(start);
        var seen = new List<int>();
        level.ValueChanged += seen.Add;

        // The event carries the clamped result: 3 worsened by 10 announces 0, not -7, and 0
        // worsened by 1 announces 0 again.
        level.Worsen(amount);

        Assert.Equal(expected, level.Value);
        Assert.Equal(new[] { expected }, seen);
    }

    [Fact]
    public void Upgrade_rises_by_the_given_steps_up_to_the_maximum()
    {
        var level = new Level(1, 4);

        level.Upgrade(2);
        Assert.Equal(3, level.Value);
        Assert.False(level.IsMax());

        // 3 plus 5 would be 8, so the maximum of 4 cuts it.
        level.Upgrade(5);
        Assert.Equal(4, level.Value);
    }

    [Fact]
    public void An_unbounded_level_does_not_wrap_at_the_top_of_the_range()
    {
        var level = new Level(int.MaxValue);

        level.Upgrade();

        Assert.Equal(int.MaxValue, level.Value);
        Assert.Equal(int.MaxValue, level.MaxValue.Value);
    }
}
