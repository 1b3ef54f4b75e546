using System.Globalization;
using Engine;
using Game.Core.Data;
using Tolv.ScientificNotation;
using Tolv.Time;

namespace Game.Core.Saving;

/// <summary>
/// One line that tells saved games apart: when, how much play, money and car washes open, in the language on screen
/// (before the settings load, the one remembered in the preferences).
/// </summary>
public static class SaveSummary
{
    public const string LineKey = "save.summary.line";
    public const string DateKey = "save.summary.date";
    public const string UnknownDateKey = "save.summary.unknown_date";
    public const string HoursKey = "save.summary.hours";
    public const string MinutesKey = "save.summary.minutes";

    // Used when a translation's date pattern cannot format a date, so a slip in a language file never hides the list.
    private const string FallbackDate = "yyyy-MM-dd HH:mm";

    /// <param name="data">The saved game.</param>
    /// <param name="kept">When it was kept, for a dated copy; the record's own date otherwise.</param>
    public static string Describe(GameInfoStateData data, DateTimeOffset? kept = null)
    {
        var moment = kept is { } date
            ? TimeZoneInfo.ConvertTime(date, Application.Clock.LocalTimeZone)
            : data.SystemInfo.DateSaved > 0 ? WallClock.FromFileTime(data.SystemInfo.DateSaved) : (DateTimeOffset?)null;
        var open = 0;
        foreach (var carWash in data.World.Business.CarWashes.Content ?? [])
        {
            if (carWash.IsOpen)
                open++;
        }

        var money = data.World.Currency.Money.ToDouble();
        return Format(LineKey, moment is { } when ? Date(when) : Text(UnknownDateKey), PlayTime(data.SystemInfo.TotalPlayTime),
            double.IsFinite(money) ? money.ToScnString(0) : "?", open);
    }

    public static string PlayTime(long seconds)
    {
        var minutes = Math.Max(0, seconds) / 60;
        var hours = minutes / 60;
        return hours > 0
            ? Format(HoursKey, hours, (minutes % 60).ToString("D2", CultureInfo.InvariantCulture))
            : Format(MinutesKey, minutes);
    }

    /// <summary>A moment in the language's own date pattern.</summary>
    public static string Date(DateTimeOffset moment)
    {
        var pattern = Text(DateKey);
        try
        {
            return moment.ToString(pattern, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            Log.Error($"[Localization] [{DateKey}] \"{pattern}\" is not a date pattern; the date is shown as {FallbackDate}.");
            return moment.ToString(FallbackDate, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A text of the language on screen; a key without one is logged by the localization and shown as itself.</summary>
    public static string Text(string key) => Tolv.Localization.Localization.Instance?.GetValue(key) ?? key;

    public static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Text(key), values);
}
