/*
 * Pins down when the car shop restocks, using a test clock moved by hand. Slots begin at 00:00,
 * 06:00, 12:00 and 18:00 local time. A load restocks if the saved last action lies before the
 * current slot, and after that a timer restocks five seconds into each new slot. Each test creates
 * its TestWorld first and the shop second, then reads the stock, the timer and the Changed event.
 */
using Game.Core.World.CarShop;
using Game.Core.World.CarShop.Data;
using Game.Core.World.Vehicles;
using Game.Tests.Support;
using Tolv.Time;

namespace Game.Tests.Vehicles;

public class CarShopTests
{
    private static readonly DateTimeOffset OneOClock = new(2026, 3, 10, 13, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Id 1 is left out on purpose: a restock shows as ids 0, 1, 2 and a kept save as 0, 2.
    /// </summary>
    private static CarShopStateData Saved(DateTimeOffset lastAction) => new()
    {
        LastActionTime = WallClock.ToFileTime(lastAction),
        Content = [new CarInShopStateData { Id = 0, CarConfigId = 2 }, new CarInShopStateData { Id = 2, CarConfigId = 5 }],
    };

    /// <summary>
    /// At 13:00 the current slot began at 12:00. Last actions at 11:00 and 06:00 lie before it and
    /// restock, while one at exactly 12:00 belongs to the slot and keeps the saved cars.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(6, true)]
    public void Loading_restocks_only_when_the_last_action_lies_before_the_current_slot(int lastHour, bool restocked)
    {
        using var world = new TestWorld(OneOClock);
        var shop = new CarShopState(Saved(OneOClock.Date.AddHours(lastHour)), new CarConfigCollection());

        if (restocked)
        {
            Assert.Equal([0, 1, 2], shop.CarInStoreCollection.Select(car => car.Id));
        }
        else
        {
            Assert.Equal([0, 2], shop.CarInStoreCollection.Select(car => car.Id));
            Assert.Equal([2, 5], shop.CarInStoreCollection.Select(car => car.Config.Id));
        }

        Assert.Equal(OneOClock.Date.AddHours(12), shop.LastActionTime);
        // From 13:00 to 18:00 is 18000 seconds, and the five-second delay makes 18005.
        Assert.Equal(5 * 3600 + 5, shop.ActionTimer.LeftTime, 3);
    }

    [Fact]
    public void The_stock_changes_five_seconds_after_each_slot()
    {
        using var world = new TestWorld(OneOClock);
        var shop = new CarShopState(Saved(OneOClock.Date.AddHours(12)), new CarConfigCollection());
        var changes = 0;
        shop.Changed += () => changes++;

        // This stops at 18:00:04, one second before the restock is due.
        world.Jump(5 * 3600 + 4);
        Assert.Equal(0, changes);
        world.Jump(1);

        Assert.Equal(1, changes);
        Assert.Equal(3, shop.CarInStoreCollection.Count);
        // The slot's start is recorded, not the moment of the restock, which is 18:00:05.
        Assert.Equal(OneOClock.Date.AddHours(18), shop.LastActionTime);
        // From 18:00:05 to 00:00:05 is exactly six hours, so the delay is not added a second time.
        Assert.Equal(6 * 3600, shop.ActionTimer.LeftTime, 3);

        world.Jump(6 * 3600);
        Assert.Equal(2, changes);
        Assert.Equal(OneOClock.Date.AddDays(1), shop.LastActionTime);
    }

    [Fact]
    public void A_new_game_stocks_three_cars_at_once()
    {
        using var world = new TestWorld(OneOClock);
        // The default state carries no saved cars, so the stock must be there as soon as the
        // constructor returns.
        var shop = new CarShopState(default, new CarConfigCollection());

        Assert.Equal([0, 1, 2], shop.CarInStoreCollection.Select(car => car.Id));
        Assert.Equal(5 * 3600 + 5, shop.ActionTimer.LeftTime, 3);
    }

    [Fact]
    public void A_purchased_car_leaves_the_stock_without_a_change_event_and_the_save_keeps_the_rest()
    {
        using var world = new TestWorld(OneOClock);
        var shop = new CarShopState(default, new CarConfigCollection());
        var changes = 0;
        shop.Changed += () => changes++;
        var bought = shop.CarInStoreCollection[1];

        bought.Purchase();
        // A repeated purchase must change nothing more: ids 0 and 2 stay and no event is raised.
        bought.Purchase();

        Assert.Equal(0, changes);
        Assert.Equal([0, 2], shop.CarInStoreCollection.Select(car => car.Id));
        var record = shop.GetStateData();
        Assert.Equal([0, 2], record.Content!.Select(car => car.Id));
        // The purchase at 13:00 leaves the last action at the slot's start, 12:00.
        Assert.Equal(WallClock.ToFileTime(OneOClock.Date.AddHours(12)), record.LastActionTime);
    }

    [Fact]
    public void A_saved_car_model_the_data_no_longer_has_becomes_the_first_model()
    {
        using var world = new TestWorld(OneOClock);
        var cars = new CarConfigCollection();
        var saved = new CarShopStateData
        {
            LastActionTime = WallClock.ToFileTime(OneOClock.Date.AddHours(12)),
            Content = [new CarInShopStateData { Id = 1, CarConfigId = 404 }],
        };

        // The last action equals the slot's start, so no restock replaces the saved car and the
        // model it fell back to stays visible.
        var shop = new CarShopState(saved, cars);

        Assert.Equal(cars.First().Id, shop.CarInStoreCollection.Single().Config.Id);
    }

    // Central European time: summer time from the last Sunday of March 02:00 to the last Sunday of October 03:00.
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Berlin", TimeSpan.FromHours(1), "Test/Berlin", "CET", "CEST",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    /// <summary>
    /// In 2026, 25 October lasts 25 hours in this zone, 29 March lasts 23, and 14 July is an
    /// ordinary day. Counting a flat six hours from midnight would give 05:00 on the first and
    /// 07:00 on the second instead of 06:00.
    /// </summary>
    [Theory]
    [InlineData(10, 25)]
    [InlineData(3, 29)]
    [InlineData(7, 14)]
    public void A_clock_change_day_restocks_four_times_at_the_local_slots(int month, int day)
    {
        var midnight = new DateTime(2026, month, day, 0, 0, 0);
        // Ten seconds past midnight is beyond the five-second delay, and the save below has
        // midnight as its last action, so the day's first slot adds no entry to the list.
        var start = new DateTimeOffset(midnight, Berlin.GetUtcOffset(midnight)).AddSeconds(10);
        using var world = new TestWorld(start);
        world.Clock.SetLocalTimeZone(Berlin);
        var shop = new CarShopState(Saved(start.AddSeconds(-10)), new CarConfigCollection());
        var restocks = new List<string>();
        // Minutes are precise enough: the delay and the 30-second steps stay within the slot's
        // first minute.
        shop.Changed += () => restocks.Add($"{world.Now:dd HH:mm}");

        // The next midnight uses its own UTC offset, which differs from the start's on a change
        // day. The extra minute takes in the restock just after 00:00.
        var end = new DateTimeOffset(midnight.AddDays(1), Berlin.GetUtcOffset(midnight.AddDays(1))).AddMinutes(1);
        while (world.Now < end)
            world.Jump(30);

        Assert.Equal([$"{day:00} 06:00", $"{day:00} 12:00", $"{day:00} 18:00", $"{day + 1:00} 00:00"], restocks);
    }
}
