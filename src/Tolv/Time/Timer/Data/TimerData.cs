namespace Tolv.Time.Timer.Data;

/// <summary>Saved form of a wall-clock timer; dates are file times.</summary>
public struct TimerData
{
    public bool IsActive;
    public long StartDate;
    public long EndDate;
}
