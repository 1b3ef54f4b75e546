/*
 * Checks the business history, which sorts earnings, washes and visitors into minute and hour
 * slots, and the file that stores it. The first test feeds payments at chosen moments and reads
 * the slots back for a later time, the others send a history through HistoryFile, whole or
 * damaged. Times are passed in explicitly, so no clock is involved, and each test case works in a
 * temporary folder of its own that Dispose deletes.
 */
using System.Text.Json;
using Game.Statistics;

namespace Game.Tests.Statistics;

public sealed class BusinessHistoryTests : IDisposable
{
    /// <summary>
    /// Lies half a minute past the hour, so adding 20 seconds stays in the same minute while adding
    /// a minute reaches the next.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 12, 23, 9, 0, 30, TimeSpan.Zero);
    private readonly string _folder = Directory.CreateTempSubdirectory("history-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Money_washes_and_visitors_land_in_their_minute_and_hour_and_old_slots_roll_off()
    {
        var history = new BusinessHistory();
        history.AddMoney(100, Start);
        history.AddMoney(50, Start.AddSeconds(20));
        history.AddMoney(7, Start.AddMinutes(1));
        // Nothing that is no earning counts.
        history.AddMoney(-5, Start);
        history.AddMoney(double.NaN, Start);
        history.AddGems(3);
        history.AddGems(-1);
        history.AddCarBought();

        var minutes = new double[BusinessHistory.Minutes];
        history.MoneyPerMinute(minutes, Start.AddMinutes(1));
        // The last slot is the minute of the time passed in: 100 and 50 share 09:00 and make 150,
        // and the 7 falls in 09:01.
        Assert.Equal([150, 7], minutes[^2..]);
        Assert.Equal(157, minutes.Sum());
        // An hour on, the minute of the first payments has left the last hour.
        history.MoneyPerMinute(minutes, Start.AddMinutes(60));
        Assert.Equal(7, minutes.Sum());
        // Seen from 10:00, the minute 09:01 is the oldest one still held, so its 7 has moved to
        // index 0.
        Assert.Equal(7, minutes[0]);

        history.AddWash(Start);
        history.AddWash(Start.AddMinutes(61));
        history.AddVisitor(Start.AddHours(2));

        var hours = new double[BusinessHistory.Hours];
        history.WashesPerHour(hours, Start.AddHours(2));
        // The washes at 09:00:30 and 10:01:30 fill the hours 9 and 10; hour 11, the one asked for,
        // has none.
        Assert.Equal([1, 1, 0], hours[^3..]);
        history.VisitorsPerHour(hours, Start.AddHours(2));
        Assert.Equal(1, hours[^1]);

        // The negative and NaN payments and the negative gems left no trace: 100 + 50 + 7 is 157,
        // and the gems stay at 3.
        Assert.Equal((157.0, 3L, 2L, 1L, 1L), (history.MoneyEarned, history.GemsEarned, history.Washes, history.Visitors, history.CarsBought));
        Assert.Equal(157, history.BestHourMoney);
        Assert.Equal(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero), history.BestHour);

        // A better hour later takes the place; a worse one does not.
        history.AddMoney(100, Start.AddHours(3));
        // The hour from 12:00 has only 100 so far, less than 157; the second 100 brings it to 200
        // and makes it the best.
        Assert.Equal(157, history.BestHourMoney);
        history.AddMoney(100, Start.AddHours(3).AddMinutes(5));
        Assert.Equal(200, history.BestHourMoney);
        // The best hour is reported by its beginning, so the 30 seconds of Start are taken off to
        // get 12:00:00.
        Assert.Equal(Start.AddHours(3).AddSeconds(-30), history.BestHour);

        // Eight days on, every hour of the week is empty; the totals and the best hour stay.
        history.MoneyPerHour(hours, Start.AddDays(8));
        Assert.Equal(0, hours.Sum());
        Assert.Equal(200, history.BestHourMoney);
    }

    [Fact]
    public void A_history_survives_its_file_and_stays_bounded()
    {
        var file = new HistoryFile(_folder);
        // Nothing has been saved yet, and loading a missing file must give an empty history
        // instead of throwing.
        Assert.Equal(0, file.Load().Washes);

        var history = new BusinessHistory();
        for (var i = 0; i < 20_000; i++)
            history.AddMoney(1 + i % 7, Start.AddMinutes(i));
        // The loop covers 20,000 consecutive minutes, nearly 14 days, with amounts running from 1
        // to 7; the wash falls in its last minute.
        history.AddWash(Start.AddMinutes(19_999));
        Assert.True(file.Save(history));
        // No temporary file may be left beside the saved one.
        Assert.False(File.Exists(file.FilePath + ".tmp"));
        // Two weeks of minutes still write the same few slots.
        Assert.InRange(new FileInfo(file.FilePath).Length, 1, 32 * 1024);

        var loaded = file.Load();
        // Comparing the serialized data covers the whole stored content at once, without naming
        // each field.
        Assert.Equal(JsonSerializer.Serialize(history.GetData()), JsonSerializer.Serialize(loaded.GetData()));
        var minutes = new double[BusinessHistory.Minutes];
        loaded.MoneyPerMinute(minutes, Start.AddMinutes(19_999));
        var expected = new double[BusinessHistory.Minutes];
        history.MoneyPerMinute(expected, Start.AddMinutes(19_999));
        Assert.Equal(expected, minutes);
    }

    /// <summary>
    /// The cases range from text that is no JSON object to an unknown version, a negative count, a
    /// number too large for a double, and slot arrays that are too short or null.
    /// </summary>
    public static TheoryData<string> Damaged => new()
    {
        "",
        "not json at all",
        "[1, 2, 3]",
        """{"Version": 99, "Washes": 5}""",
        """{"Version": 1, "Washes": -5}""",
        """{"Version": 1, "MoneyEarned": 1e400}""",
        """{"Version": 1, "Washes": 5, "NewestHour": 100, "NewestMinute": 6000, "MoneyPerMinute": [1, 2]}""",
        """{"Version": 1, "Washes": 5, "NewestHour": 100, "NewestMinute": 6000, "MoneyPerMinute": [], "MoneyPerHour": null}""",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_starts_an_empty_history(string text)
    {
        File.WriteAllText(Path.Combine(_folder, HistoryFile.FileName), text);
        var history = new HistoryFile(_folder).Load();
        // Several cases carry a Washes value of 5, yet zero is expected: one bad field discards
        // the whole file, not just that field.
        Assert.Equal((0.0, 0L), (history.MoneyEarned, history.Washes));
        // ... and the next save replaces the damaged file.
        history.AddWash(Start);
        Assert.True(new HistoryFile(_folder).Save(history));
        Assert.Equal(1, new HistoryFile(_folder).Load().Washes);
    }
}
