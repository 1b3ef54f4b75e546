namespace Tolv.Time;

/// <summary>Layouts of a duration text; the numbers are stored in scenes and records.</summary>
public enum TimeFormat
{
    OnlyMinutes = 0,
    TwoValuesWithText = 1,
    ThreeValuesWithText = 2,
    MinutesWithText = 3,
    UpToTwoValuesWithText = 4,
    OnlyHoursMinutes = 5,
    HoursMinutesWithText = 6,
}
