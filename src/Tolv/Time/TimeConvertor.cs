using System.Globalization;
using Tolv.Localization;
using Tolv.ScientificNotation;

namespace Tolv.Time;

/// <summary>Writes durations in the short layouts that timers, the clock and windows show.</summary>
public static class TimeConvertor
{
    private const long _secondsPerDay = 86400;
    private const long _secondsPerHour = 3600;
    private const long _secondsPerMinute = 60;

    // Looked up at the moment of formatting, so a language change shows in the next text.
    // The unit texts follow one game's language.
    private sealed class Units
    {
        public readonly LocalizedValue Day = new("short.day");
        public readonly LocalizedValue Hour = new("short.hour");
        public readonly LocalizedValue Minute = new("short.minute");
        public readonly LocalizedValue Second = new("short.second");
    }

    private static Units Texts => Engine.Hosting.HostRuntime.Current.Get<Units>();
    private static LocalizedValue DayText => Texts.Day;
    private static LocalizedValue HourText => Texts.Hour;
    private static LocalizedValue MinuteText => Texts.Minute;
    private static LocalizedValue SecondText => Texts.Second;

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string ToString(double seconds, TimeFormat type) => type switch
    {
        TimeFormat.TwoValuesWithText => TwoValues((long)seconds),
        TimeFormat.ThreeValuesWithText => ThreeValues((long)seconds),
        TimeFormat.MinutesWithText => OnlyMinutes(seconds) + MinuteText.Value,
        TimeFormat.UpToTwoValuesWithText => UpToTwoValues(seconds),
        TimeFormat.OnlyHoursMinutes => OnlyHoursMinutes((long)seconds),
        TimeFormat.HoursMinutesWithText => HoursMinutes((int)seconds),
        _ => OnlyMinutes(seconds),
    };

    /// <summary>The two-value layout of the seconds taken as a 32-bit whole number.</summary>
    public static string GetStringTime(double seconds) => TwoValues((int)seconds);

    /// <summary>Whole units of <paramref name="cycle"/> seconds; the rest stays in <paramref name="remainderSeconds"/>.</summary>
    public static long GetIntegerNumberUnits(int cycle, ref long remainderSeconds)
    {
        // A zero cycle yields no units and leaves the remainder untouched, where the division
        // would throw.
        if (cycle == 0)
            return 0;
        var units = remainderSeconds / cycle;
        // Leaves the rest for the next smaller unit: 7384 with a cycle of 3600 returns 2 and
        // leaves 184.
        remainderSeconds %= cycle;
        return units;
    }

    /// <summary>
    /// Rounds to the nearest minute, with halves going to the even one: 90 seconds give 2, and 150
    /// seconds also give 2.
    /// </summary>
    private static string OnlyMinutes(double seconds)
    {
        // Adding zero turns a negative zero into zero, so no "-0" is written.
        var minutes = Math.Round(seconds / _secondsPerMinute, MidpointRounding.ToEven) + 0.0;
        return minutes.ToString("0", Culture);
    }

    private static string TwoValues(long s)
    {
        var r = s % _secondsPerDay;
        if (!IsWithinDay(s))
            return string.Format(Culture, "{0}{1} : {2:D2}{3}", s / _secondsPerDay, DayText.Value, r / _secondsPerHour, HourText.Value);
        if (IsHourOrMore(r))
            return string.Format(Culture, "{0:D2}{1} : {2:D2}{3}", r / _secondsPerHour, HourText.Value, r % _secondsPerHour / _secondsPerMinute, MinuteText.Value);
        return string.Format(Culture, "{0:D2}{1} : {2:D2}{3}", r % _secondsPerHour / _secondsPerMinute, MinuteText.Value, r % _secondsPerHour % _secondsPerMinute, SecondText.Value);
    }

    private static string ThreeValues(long s)
    {
        var r = s % _secondsPerDay;
        var h = r / _secondsPerHour;
        var m = r % _secondsPerHour / _secondsPerMinute;
        if (!IsWithinDay(s))
            return string.Format(Culture, "{0}{1} : {2:D2}{3} : {4:D2}{5}", s / _secondsPerDay, DayText.Value, h, HourText.Value, m, MinuteText.Value);
        var sec = r % _secondsPerHour % _secondsPerMinute;
        return string.Format(Culture, "{0:D2}{1} : {2:D2}{3} : {4:D2}{5}", h, HourText.Value, m, MinuteText.Value, sec, SecondText.Value);
    }

    private static string UpToTwoValues(double seconds)
    {
        var s = (long)seconds;
        var r = s % _secondsPerDay;
        var belowMinute = IsWithinDay(s) && !IsHourOrMore(r) && Math.Abs(r % _secondsPerHour) < _secondsPerMinute;
        return belowMinute ? seconds.ToScnString(2) + SecondText.Value : TwoValues(s);
    }

    // The clock shows one of these every game minute; built once, so a running clock allocates nothing.
    // The same for every game: the clock's texts do not depend on the language.
    private static readonly Lazy<string[]> ClockTextCache = new(BuildClockTexts);

    private static string OnlyHoursMinutes(long s)
    {
        // Seconds within the minute fall away in the division, so 86399 maps to index 1439, the
        // last entry. Values outside one day are formatted directly without wrapping: 90000 gives
        // 25:00.
        if (s >= 0 && s < _secondsPerDay)
            return ClockTexts()[s / _secondsPerMinute];
        return FormatHoursMinutes(s);
    }

    private static string[] ClockTexts() => ClockTextCache.Value;

    private static string[] BuildClockTexts()
    {
        var texts = new string[_secondsPerDay / _secondsPerMinute];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = FormatHoursMinutes(i * _secondsPerMinute);
        return texts;
    }

    private static string FormatHoursMinutes(long s) =>
        string.Format(Culture, "{0:D2}:{1:D2}", s / _secondsPerHour, s % _secondsPerHour / _secondsPerMinute);

    private static string HoursMinutes(int s) =>
        string.Format(Culture, "{0:D2}{1} : {2:D2}{3}", s / (int)_secondsPerHour, HourText.Value, s % (int)_secondsPerHour / (int)_secondsPerMinute, MinuteText.Value);

    /// <summary>
    /// Both bounds are exclusive, so exactly one day in either direction already takes the day
    /// layout.
    /// </summary>
    private static bool IsWithinDay(long s) => s > -_secondsPerDay && s < _secondsPerDay;

    private static bool IsHourOrMore(long r) => Math.Abs(r) >= _secondsPerHour;
}
