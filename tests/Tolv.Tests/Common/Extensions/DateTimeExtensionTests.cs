/*
 * Checks that NextDay, NextWeek and NextMonth drop the time of day and move to the coming
 * midnight, Monday or first of the month. One theory covers year ends, a leap day and week
 * borders, and a separate test covers the kind.
 */
using Tolv.Common.Extensions;

namespace Tolv.Tests.Common.Extensions;

public class DateTimeExtensionTests
{
    /// <summary>
    /// A Monday moves on seven full days, 28 December to 4 January, while a Sunday moves only one.
    /// </summary>
    [Theory]
    // 2026-12-23 is a Wednesday.
    [InlineData("2026-12-23T15:30:00", "2026-12-24T00:00:00", "2026-12-28T00:00:00", "2027-01-01T00:00:00")]
    [InlineData("2026-12-28T00:00:00", "2026-12-29T00:00:00", "2027-01-04T00:00:00", "2027-01-01T00:00:00")]
    [InlineData("2026-12-27T23:59:59", "2026-12-28T00:00:00", "2026-12-28T00:00:00", "2027-01-01T00:00:00")]
    [InlineData("2028-02-28T12:00:00", "2028-02-29T00:00:00", "2028-03-06T00:00:00", "2028-03-01T00:00:00")]
    [InlineData("2027-01-31T08:00:00", "2027-02-01T00:00:00", "2027-02-01T00:00:00", "2027-02-01T00:00:00")]
    public void Calendar_steps_land_on_midnight(string date, string nextDay, string nextWeek, string nextMonth)
    {
        var start = DateTime.Parse(date);

        Assert.Equal(DateTime.Parse(nextDay), start.NextDay());
        Assert.Equal(DateTime.Parse(nextWeek), start.NextWeek());
        Assert.Equal(DayOfWeek.Monday, start.NextWeek().DayOfWeek);
        Assert.Equal(DateTime.Parse(nextMonth), start.NextMonth());
    }

    [Fact]
    public void The_kind_of_the_date_is_kept()
    {
        // DateTime equality ignores Kind, so the theory above could not notice a lost one.
        var local = new DateTime(2026, 5, 9, 10, 0, 0, DateTimeKind.Local);

        Assert.Equal(DateTimeKind.Local, local.NextDay().Kind);
        Assert.Equal(DateTimeKind.Local, local.NextWeek().Kind);
        Assert.Equal(DateTimeKind.Local, local.NextMonth().Kind);
    }
}
