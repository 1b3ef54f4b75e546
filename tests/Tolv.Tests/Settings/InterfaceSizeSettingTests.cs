/*
 * Checks how the interface size setting loads a stored percentage, moves along its fixed steps and
 * saves the result. Each test first opens a TimeWorld of its own, whose data folder is new, so no
 * stored size carries over from another test. It then goes through Load, which returns the
 * instance to step and listen to.
 */
using Engine;
using Tolv.Settings;
using Tolv.Tests.Time;

namespace Tolv.Tests.Settings;

public class InterfaceSizeSettingTests
{
    [Theory]
    [InlineData(0, false, 100)]
    [InlineData(125, true, 125)]
    [InlineData(130, true, 100)]
    [InlineData(-75, true, 100)]
    public void A_stored_size_is_taken_only_when_it_is_one_of_the_steps(int stored, bool present, int expected)
    {
        using var world = new TimeWorld(withTicker: false);
        if (present) Preferences.SetInt(InterfaceSizeSetting.Key, stored);
        // Before Load, Current gives Default even with 125 already stored; the stored size counts
        // from Load on.
        Assert.Equal(InterfaceSizeSetting.Default, InterfaceSizeSetting.Current);
        Assert.Equal(expected, InterfaceSizeSetting.Load().Percent);
        Assert.Equal(expected / 100f, InterfaceSizeSetting.Scale);
    }

    [Fact]
    public void Steps_go_one_at_a_time_stop_at_both_ends_and_each_real_change_is_told_and_stored()
    {
        using var world = new TimeWorld(withTicker: false);
        var setting = InterfaceSizeSetting.Load();
        var told = new List<int>();
        setting.Changed += told.Add;
        for (var i = 0; i < 4; i++) setting.Grow();
        Assert.Equal([110, 125, 150], told);
        Assert.False(setting.CanGrow);
        // From 150, five of the seven calls change the size (125, 110, 100, 90, 75); the last two
        // find the lowest step and raise nothing.
        for (var i = 0; i < 7; i++) setting.Shrink();
        Assert.Equal((75, false, true), (setting.Percent, setting.CanShrink, setting.CanGrow));
        Assert.Equal([110, 125, 150, 125, 110, 100, 90, 75], told);
        // Only offered sizes are taken.
        setting.Percent = 80;
        Assert.Equal(75, Preferences.GetInt(InterfaceSizeSetting.Key));
    }
}
