using System.Globalization;
using Game.Core.Data;
using Tolv.ScientificNotation;
using Tolv.Time;

namespace Game.Core.Saving;

/// <summary>
/// One line that tells saved games apart: when, how much play, money and car washes open. It is shown before the
/// game's settings (and so its language) are known, so it uses the plain forms of the start screen.
/// </summary>
public static class SaveSummary
{
    /// <param name="data">The saved game.</param>
    /// <param name="kept">When it was kept, for a dated copy; the record's own date otherwise.</param>
    public static string Describe(GameInfoStateData data, DateTimeOffset? kept = null)
    {
        var moment = kept is { } date
            ? TimeZoneInfo.ConvertTime(date, Engine.Application.Clock.LocalTimeZone)
            : data.SystemInfo.DateSaved > 0 ? WallClock.FromFileTime(data.SystemInfo.DateSaved) : (DateTimeOffset?)null;
        var when = moment?.ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture) ?? "unknown date";
        var open = 0;
        foreach (var carWash in data.World.Business.CarWashes.Content ?? [])
        {
            if (carWash.IsOpen)
                open++;
        }

        var money = data.World.Currency.Money.ToDouble();
        return string.Format(CultureInfo.InvariantCulture, "{0}\n{1} played · {2} money · {3} car wash{4} open",
            when, PlayTime(data.SystemInfo.TotalPlayTime), double.IsFinite(money) ? money.ToScnString(0) : "?", open, open == 1 ? "" : "es");
    }

    public static string PlayTime(long seconds)
    {
        var minutes = Math.Max(0, seconds) / 60;
        var hours = minutes / 60;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} h {1:D2} min", hours, minutes % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0} min", minutes);
    }
}
