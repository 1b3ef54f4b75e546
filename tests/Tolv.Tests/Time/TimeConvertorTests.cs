/*
 * Checks the texts that TimeConvertor makes from a number of seconds. Its calls are static, so the
 * constructor first prepares the surroundings: language files, settings that choose English, and
 * the localization component. The bracketed English units show in each expected text which unit
 * was picked. xUnit makes a new instance for each case and disposes it afterwards, so every case
 * starts in English.
 */
using Engine;
using Tolv.Localization;
using Tolv.Settings;
using Tolv.Tests.Localization;
using Tolv.Time;
using L10n = Tolv.Localization.Localization;

namespace Tolv.Tests.Time;

public class TimeConvertorTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// constructor makes its game objects.
    /// </summary>
    private readonly TimeWorld _world = new(withTicker: false);
    private readonly LanguageFiles _files = new();
    private readonly L10n _localization;

    public TimeConvertorTests()
    {
        _files
            .With("English", ("short.day", "[day]"), ("short.hour", "[hour]"), ("short.minute", "[minute]"), ("short.second", "[second]"))
            .With("Russian", ("short.day", "д"), ("short.hour", "ч"), ("short.minute", "м"), ("short.second", "с"));
        new GameObject("Settings").AddComponent<GameSettings>().Init(new GameSettingsData
        {
            IsInitialized = true,
            Langauge = (int)Language.English,
        });
        var go = new GameObject("Localization");
        _localization = go.AddComponent(new L10n { LanguageDeterminant = go.AddComponent<MobileLanguageDeterminant>() });
    }

    public void Dispose()
    {
        _files.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s, and 90061 s is one day, hour, minute and second. Units below the
    /// last one shown are cut off, not rounded: 86399.9 stays 23:59 and only 86400 becomes a day.
    /// Days get no leading zero, and a negative input puts its sign on each part, as -125 shows.
    /// </summary>
    [Theory]
    // Two values: days and hours, hours and minutes, or minutes and seconds.
    [InlineData(3725, TimeFormat.TwoValuesWithText, "01[hour] : 02[minute]")]
    [InlineData(125, TimeFormat.TwoValuesWithText, "02[minute] : 05[second]")]
    [InlineData(0, TimeFormat.TwoValuesWithText, "00[minute] : 00[second]")]
    [InlineData(90061, TimeFormat.TwoValuesWithText, "1[day] : 01[hour]")]
    [InlineData(86399.9, TimeFormat.TwoValuesWithText, "23[hour] : 59[minute]")]
    [InlineData(86400, TimeFormat.TwoValuesWithText, "1[day] : 00[hour]")]
    [InlineData(-125, TimeFormat.TwoValuesWithText, "-02[minute] : -05[second]")]
    // Three values; within a day always from the hours.
    [InlineData(90061, TimeFormat.ThreeValuesWithText, "1[day] : 01[hour] : 01[minute]")]
    [InlineData(125, TimeFormat.ThreeValuesWithText, "00[hour] : 02[minute] : 05[second]")]
    [InlineData(3725, TimeFormat.ThreeValuesWithText, "01[hour] : 02[minute] : 05[second]")]
    // Minutes, rounded halves to even.
    [InlineData(150, TimeFormat.OnlyMinutes, "2")]
    [InlineData(210, TimeFormat.OnlyMinutes, "4")]
    [InlineData(89, TimeFormat.OnlyMinutes, "1")]
    [InlineData(-10, TimeFormat.OnlyMinutes, "0")]
    [InlineData(150, TimeFormat.MinutesWithText, "2[minute]")]
    [InlineData(150, (TimeFormat)42, "2")]
    // Up to two values: below a minute the seconds themselves, to two decimals.
    [InlineData(59.999, TimeFormat.UpToTwoValuesWithText, "60[second]")]
    [InlineData(7.5, TimeFormat.UpToTwoValuesWithText, "7.5[second]")]
    [InlineData(0, TimeFormat.UpToTwoValuesWithText, "0[second]")]
    [InlineData(60.5, TimeFormat.UpToTwoValuesWithText, "01[minute] : 00[second]")]
    [InlineData(3725, TimeFormat.UpToTwoValuesWithText, "01[hour] : 02[minute]")]
    [InlineData(90061, TimeFormat.UpToTwoValuesWithText, "1[day] : 01[hour]")]
    // Hours and minutes, never folded into days.
    [InlineData(90061, TimeFormat.OnlyHoursMinutes, "25:01")]
    [InlineData(59, TimeFormat.OnlyHoursMinutes, "00:00")]
    [InlineData(86399.9, TimeFormat.OnlyHoursMinutes, "23:59")]
    [InlineData(86400, TimeFormat.OnlyHoursMinutes, "24:00")]
    [InlineData(90061, TimeFormat.HoursMinutesWithText, "25[hour] : 01[minute]")]
    [InlineData(3599.99, TimeFormat.HoursMinutesWithText, "00[hour] : 59[minute]")]
    public void WritesEveryLayout(double seconds, TimeFormat format, string expected)
    {
        // The single-minute layouts round instead: 150 s is 2.5 and gives 2, 210 s is 3.5 and
        // gives 4. A format value outside the enum, here 42, is written like OnlyMinutes. In
        // UpToTwoValuesWithText the choice of layout precedes the rounding, so 59.999 becomes
        // "60[second]" and not one minute.
        Assert.Equal(expected, TimeConvertor.ToString(seconds, format));
    }

    /// <summary>
    /// Fractions are dropped, so 3725.9 counts as 3725. 1e12 does not fit and is held at
    /// 2147483647, which is 24855 days and 11647 s, or 3 whole hours.
    /// </summary>
    [Theory]
    [InlineData(3725.9, "01[hour] : 02[minute]")]
    [InlineData(600, "10[minute] : 00[second]")]
    [InlineData(1e12, "24855[day] : 03[hour]")]
    public void GetStringTimeTakesTheSecondsAsA32BitWholeNumber(double seconds, string expected)
    {
        Assert.Equal(expected, TimeConvertor.GetStringTime(seconds));
    }

    /// <summary>
    /// The whole units are returned and the rest is written back through the ref argument: 125 = 2
    /// * 60 + 5. A cycle longer than the time gives 0 units and leaves it all; a cycle of 0 does
    /// the same and does not throw.
    /// </summary>
    [Theory]
    [InlineData(60, 125, 2, 5)]
    [InlineData(3600, 125, 0, 125)]
    [InlineData(0, 125, 0, 125)]
    public void GetIntegerNumberUnitsSplitsOffWholeUnits(int cycle, long seconds, long units, long rest)
    {
        var remainder = seconds;
        Assert.Equal(units, TimeConvertor.GetIntegerNumberUnits(cycle, ref remainder));
        Assert.Equal(rest, remainder);
    }

    [Fact]
    public void ALanguageChangeChangesTheUnitsOfTheNextText()
    {
        // Converting once in English first means that units kept from this call would show up in
        // the second check.
        Assert.Equal("02[minute] : 05[second]", TimeConvertor.ToString(125, TimeFormat.TwoValuesWithText));

        _localization.SetLanguage(Language.Russian);

        Assert.Equal("02м : 05с", TimeConvertor.ToString(125, TimeFormat.TwoValuesWithText));
    }
}
