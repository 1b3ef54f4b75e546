/*
 * Converts time units and fractions, and finds enum members by walking two parallel arrays.
 */
namespace Tolv.Common.Extensions;

public static class ConversionExtension
{
    /// <summary>
    /// Dividing by a double keeps the fraction: 90 seconds give 1.5 minutes.
    /// </summary>
    public static double FromSecondsToMinutes(this int seconds) => seconds / 60.0;

    public static double FromSecondsToHours(this int seconds) => seconds / 3600.0;

    public static double FromMinutesToSeconds(this int minutes) => minutes * 60;

    public static double FromHoursToSeconds(this int hours) => hours * 3600;

    public static double ToPercent(this double value) => value * 100;

    /// <summary>The member of <typeparamref name="T"/> named exactly <paramref name="text"/>; the zero member when none is.</summary>
    public static T ToEnum<T>(this string text) where T : struct, Enum
    {
        // Both arrays are ordered by the members' underlying values, so one index pairs a name
        // with its value.
        var names = Enum.GetNames<T>();
        var values = Enum.GetValues<T>();
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], text, StringComparison.Ordinal))
                return values[i];
        }
        return default;
    }
}
