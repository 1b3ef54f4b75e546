/*
 * Tests the upgrade state of one item and the totals computed over several: bonus, costs, price,
 * level limits, timed steps, saving and loading, progress, and group costs. At makes a state from
 * a config and a saved level, as loading would. Time comes from a test clock that moves only when
 * advanced, and the timed tests then call Reduce on the timer so that it takes note of the new
 * time. Totals follow their items through events, so upgrading an item is enough to change them.
 */
using Game.Data;
using Game.Improved;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using Tolv.Time;
using Tolv.Time.Timer.Data;
using static Game.Tests.Business.Configs;

namespace Game.Tests.Business;

public class ImprovedStateTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own clock and
    /// disposes it afterwards.
    /// </summary>
    private readonly TestClock _clock = new();

    public void Dispose() => _clock.Dispose();

    /// <summary>
    /// The id is copied from the config so that record and config match. The default timer is an
    /// idle one.
    /// </summary>
    private static ImprovedState At(ImprovedConfig config, int level, TimerData timer = default) =>
        new(new ImprovedStateData { Id = config.Id, Upgrade = new ImprovedStateUpgradeData { Level = level, UpgradeTimer = timer } }, config);

    /// <summary>
    /// The growth counts from level 1, so level 3 adds two increases: bonus 2 + 2 * 0.5 = 3, energy
    /// 4 + 2 = 6, water 0 + 2 = 2. Level 0 gives no bonus at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 2, 4, 0)]
    [InlineData(3, 3, 6, 2)]
    public void Bonus_and_demands_grow_linearly_from_the_first_level(int level, double bonus, int energy, int water)
    {
        var item = At(Item(1, bonus: 2, increaseBonus: 0.5, energy: 4, increaseEnergy: 1, water: 0, increaseWater: 1), level);

        Assert.Equal(bonus, item.Bonus.Value, 9);
        if (level > 0)
        {
            Assert.Equal(energy, item.EnergyCosts.Value);
            Assert.Equal(water, item.WaterCosts.Value);
        }
    }

    /// <summary>
    /// The exponent is the current level, not the next one: at level 3 the price is 50 * 2^3 = 400.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(3, 400)]
    public void Upgrade_price_is_the_base_times_the_factor_to_the_level(int level, double price)
    {
        Assert.Equal(price, At(Item(1, price: 50, coefPrice: 2), level).Upgrade.UpgradePrice.Value, 9);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(9, 0, 5)]
    public void Saved_level_is_raised_to_the_start_and_cut_to_the_maximum(int saved, int startLevel, int expected)
    {
        var item = At(Item(1, startLevel: startLevel, maximumLevel: 5), saved);

        Assert.Equal(expected, item.Upgrade.Level.Value);
        Assert.True(item.IsOpen);
    }

    [Fact]
    public void A_closed_item_opens_once_on_its_first_level()
    {
        var item = At(Item(1), 0);
        var opened = new List<bool>();
        item.OpenChanged += opened.Add;

        item.Upgrade.Upgrade();
        item.Upgrade.Upgrade();

        Assert.True(item.IsOpen);
        // Only the step from 0 to 1 raises the event; the second upgrade leaves the item open and
        // stays silent.
        Assert.Equal([true], opened);
    }

    /// <summary>
    /// An entry's Level is the level being reached, so the 60 seconds belong to the step from 1 to
    /// 2, and the step to 3 is immediate.
    /// </summary>
    private static ImprovedConfig Timed() => Item(1, maximumLevel: 3, levels:
    [
        new ImprovedLevelData { Level = 1, TargetRoomId = 1, Time = 0 },
        new ImprovedLevelData { Level = 2, TargetRoomId = 1, Time = 60 },
        new ImprovedLevelData { Level = 3, TargetRoomId = 1, Time = 0 },
    ]);

    [Fact]
    public void An_untimed_step_raises_the_level_at_once()
    {
        var item = At(Timed(), 2);

        item.Upgrade.Upgrade();

        Assert.Equal(3, item.Upgrade.Level.Value);
        Assert.False(item.Upgrade.UpgradeTimer.IsActive);
    }

    [Fact]
    public void A_timed_step_raises_the_level_when_its_timer_ends()
    {
        var item = At(Timed(), 1);
        Assert.Equal(60, item.Upgrade.GetTotalUpgradeTime());

        item.Upgrade.Upgrade();
        Assert.True(item.Upgrade.UpgradeTimer.IsActive);
        Assert.Equal(1, item.Upgrade.Level.Value);

        // A second request while the timer runs must neither restart it nor grant a level; the
        // step still ends 60 seconds after the first request.
        item.Upgrade.Upgrade();
        _clock.Advance(59);
        item.Upgrade.UpgradeTimer.Reduce(0);
        Assert.Equal(1, item.Upgrade.Level.Value);
        // The total stays at the full 60 with one second left, so it is the length of the step and
        // not the time remaining.
        Assert.Equal(60, item.Upgrade.GetTotalUpgradeTime(), 6);

        _clock.Advance(1);
        item.Upgrade.UpgradeTimer.Reduce(0);
        Assert.Equal(2, item.Upgrade.Level.Value);
        // At level 2 the total already describes the next step, which takes no time.
        Assert.Equal(0, item.Upgrade.GetTotalUpgradeTime());
    }

    [Fact]
    public void Stopping_an_idle_upgrade_timer_grants_no_level()
    {
        var item = At(Timed(), 1);

        // Stopping must not be mistaken for finishing: the level may rise only if a step was under
        // way.
        item.Upgrade.UpgradeTimer.Stop();

        Assert.Equal(1, item.Upgrade.Level.Value);
    }

    [Fact]
    public void A_timed_step_that_ended_while_the_game_was_closed_completes_at_load()
    {
        var item = At(Timed(), 1);
        item.Upgrade.Upgrade();
        var saved = item.GetStateData();

        _clock.Advance(3600);
        // The constructor completes the overdue step by itself; no Reduce call is needed after
        // loading.
        var loaded = new ImprovedState(saved, Timed());

        Assert.Equal(2, loaded.Upgrade.Level.Value);
        Assert.False(loaded.Upgrade.UpgradeTimer.IsActive);
    }

    [Fact]
    public void A_timed_step_still_running_at_load_carries_on()
    {
        var item = At(Timed(), 1);
        item.Upgrade.Upgrade();
        _clock.Advance(20);
        item.Upgrade.UpgradeTimer.Reduce(0);
        var saved = item.GetStateData();

        _clock.Advance(10);
        var loaded = new ImprovedState(saved, Timed());
        Assert.Equal(1, loaded.Upgrade.Level.Value);
        Assert.True(loaded.Upgrade.UpgradeTimer.IsActive);
        // Time between saving and loading counts too: 60 - 20 - 10 = 30 seconds are left.
        Assert.Equal(30, loaded.Upgrade.UpgradeTimer.LeftTime, 6);

        _clock.Advance(30);
        loaded.Upgrade.UpgradeTimer.Reduce(0);
        Assert.Equal(2, loaded.Upgrade.Level.Value);
    }

    [Fact]
    public void Save_record_holds_the_id_level_and_timer()
    {
        var item = At(Timed(), 1);
        item.Upgrade.Upgrade();

        var record = item.GetStateData();

        Assert.Equal(1, record.Id);
        Assert.Equal(1, record.Upgrade.Level);
        Assert.True(record.Upgrade.UpgradeTimer.IsActive);
        // The record stores the moment the step ends, not a remaining duration, which is what lets
        // time pass while the game is closed. The exact comparison works because the fake clock
        // stands still between the calls.
        Assert.Equal(WallClock.ToFileTime(_clock.Fake.GetLocalNow().AddSeconds(60)), record.Upgrade.UpgradeTimer.EndDate);
    }

    [Fact]
    public void Progress_is_the_share_of_levels_reached_and_follows_upgrades()
    {
        var items = new[] { At(Item(1, maximumLevel: 5), 1), At(Item(2, maximumLevel: 5), 2), At(Item(3, maximumLevel: 10), 3) };
        var progress = new ImprovedProgress().Add(items[0]).Add(items.Skip(1));
        // Levels are summed before dividing: (1 + 2 + 3) / (5 + 5 + 10) = 0.3.
        Assert.Equal(0.3, progress.Value, 9);
        Assert.Equal((6.0, 20.0), progress.GetValues());

        items[2].Upgrade.Upgrade();

        // 7 / 20 = 0.35. Averaging the items' own shares would also give 0.3 above, but 0.333
        // here, so this check tells the two apart.
        Assert.Equal(0.35, progress.Value, 9);
    }

    [Fact]
    public void Energy_and_water_groups_count_only_items_above_level_zero()
    {
        var closed = At(Item(1, energy: 4, increaseEnergy: 1, water: 2, increaseWater: 1), 0);
        var open = At(Item(2, energy: 4, increaseEnergy: 1, water: 2, increaseWater: 1), 2);
        var energy = new ImprovedGroupEnegryCosts();
        var water = new ImprovedGroupWaterCosts();
        energy.Add([closed, open]);
        water.Add([closed, open]);
        // The closed item adds nothing, although its base costs are set; the open one at level 2
        // costs 4 + 1 energy and 2 + 1 water.
        Assert.Equal(5, energy.Value);
        Assert.Equal(3, water.Value);

        var seen = new List<int>();
        energy.ValueChanged += seen.Add;
        closed.Upgrade.Upgrade();

        Assert.Equal(9, energy.Value);
        Assert.Equal(5, water.Value);
        // Opening the item adds its base energy of 4 to the 5, and the event reports the new total
        // once.
        Assert.Equal([9], seen);
    }
}
