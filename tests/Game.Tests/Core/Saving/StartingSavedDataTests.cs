/*
 * Checks the record that a new game starts from: its exact JSON, the evening hour of its world
 * clock, and which parts change between calls. StartingSavedData gets its clock and identity
 * source from the test, so the results depend on neither the machine's time nor its time zone.
 */
using Game.Core.Saving;
using Microsoft.Extensions.Time.Testing;
using Tolv.Saving;

namespace Game.Tests.Core.Saving;

public class StartingSavedDataTests
{
    /// <summary>
    /// A custom zone has a fixed offset and no daylight saving, and does not rely on the zones
    /// installed on the machine.
    /// </summary>
    private static readonly TimeZoneInfo PlusThree = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    private static FakeTimeProvider Clock()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 23, 6, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(PlusThree);
        return clock;
    }

    [Fact]
    public void The_starting_record_is_written_as_the_file_format_lays_it_out()
    {
        var identity = new Guid("0f8fad5b-d9cb-469f-a165-70867728950e");
        var data = new StartingSavedData(Clock(), () => identity).GetData();

        // The three starting cars differ only in Id and ConfigId, so they share this tail.
        const string car = "\"ActionTimer\":{\"IsActive\":false,\"StartDate\":0,\"EndDate\":0},\"UsageType\":2,\"Components\":{\"Content\":null}";
        // File times count 100 ns ticks from 1601 in UTC. DateSaved is the fake clock's instant:
        // 155584 days and 6 hours, at 864000000000 ticks a day. The world time is 145731 days and
        // 18:15 hours, which is 21:15 on 1 January 2000 at +3. The version code is read from the
        // application, so a new version does not break the text.
        var expected =
            "{\"IsNew\":true," +
            $"\"SystemInfo\":{{\"BundleVersionCode\":{Engine.Application.VersionCode},\"IsNew\":true,\"Guid\":\"0f8fad5b-d9cb-469f-a165-70867728950e\"," +
            "\"DateSaved\":134424792000000000,\"TotalPlayTime\":0,\"IsGameRated\":false,\"FPS\":0,\"LastUniqueId\":4}," +
            "\"Settings\":{\"IsInitialized\":false,\"FPS\":0,\"IsMusicOn\":false,\"IsSoundOn\":false,\"IsAutoLanguage\":true,\"Langauge\":0}," +
            "\"TutorialInfo\":{\"IsTutorialCompleted\":false,\"IntroPage\":0}," +
            "\"World\":{\"WorldTime\":{\"Value\":125912241000000000}," +
            "\"Currency\":{\"Money\":{\"Mantissa\":250.0,\"Order\":0},\"Gems\":0}," +
            "\"Business\":{\"CarShop\":{\"LastActionTime\":0,\"Content\":null},\"Rooms\":{\"Content\":null}," +
            "\"Fleet\":{\"FleetSize\":{\"BonusPlaces\":0,\"SoftCurrencyPlaces\":0,\"HardCurrencyPlaces\":0}," +
            "\"FreeCars\":{\"Content\":null}," +
            "\"RentalCars\":{\"Content\":[{\"Id\":1,\"ConfigId\":1," + car + "},{\"Id\":2,\"ConfigId\":2," + car + "},{\"Id\":3,\"ConfigId\":3," + car + "}]}," +
            "\"SellingCars\":{\"Content\":null}}," +
            "\"RentalCarOffice\":{\"ServicedVisitorsCounter\":0}," +
            "\"CarWashes\":{\"Content\":null}}," +
            "\"Missions\":{\"Groups\":null}}," +
            "\"OfflineEarnings\":{\"Multiplier\":0.0,\"TimeHours\":0}," +
            "\"Purchases\":{\"DisabledAds\":{\"IsPurchased\":false}," +
            "\"AdsBonuses\":{\"TemporaryMoneyBonus\":{\"TimerData\":{\"IsActive\":false,\"StartDate\":0,\"EndDate\":0}}}," +
            "\"Managers\":{\"Managers\":null}}}";

        Assert.Equal(expected, SaveJson.Write(data));
    }

    [Fact]
    public void The_world_clock_reads_a_quarter_past_nine_in_the_evening_in_the_players_time_zone()
    {
        var value = new StartingSavedData(Clock(), Guid.NewGuid).GetWorldTimeStateData().Value;

        // FromFileTime gives the offset of the machine's zone; converting to PlusThree changes the
        // offset and keeps the instant, so the result is the same on any machine.
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromFileTime(value), PlusThree);
        Assert.Equal(new DateTime(2000, 1, 1, 21, 15, 0), local.DateTime);
    }

    [Fact]
    public void Each_call_builds_a_new_identity_and_otherwise_the_same_record()
    {
        var clock = Clock();
        var starting = new StartingSavedData(clock, Guid.NewGuid);

        var first = starting.GetData();
        clock.Advance(TimeSpan.FromSeconds(3));
        var second = starting.GetData();

        Assert.NotEqual(first.SystemInfo.Guid, second.SystemInfo.Guid);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first.SystemInfo.Guid);
        // File times and TimeSpan ticks share the 100 ns unit, so three seconds add 30000000.
        Assert.Equal(first.SystemInfo.DateSaved + TimeSpan.FromSeconds(3).Ticks, second.SystemInfo.DateSaved);
        // Evens out the two fields that may differ, so that the text comparison covers all the
        // others.
        second.SystemInfo.Guid = first.SystemInfo.Guid;
        second.SystemInfo.DateSaved = first.SystemInfo.DateSaved;
        Assert.Equal(SaveJson.Write(first), SaveJson.Write(second));
        // A shared list would let changes to one game's cars show up in the next new game.
        Assert.NotSame(first.World.Business.Fleet.RentalCars.Content, second.World.Business.Fleet.RentalCars.Content);
    }
}
