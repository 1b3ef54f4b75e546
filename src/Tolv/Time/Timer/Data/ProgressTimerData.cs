namespace Tolv.Time.Timer.Data;

/// <summary>Saved form of a countdown timer; times are seconds.</summary>
public struct ProgressTimerData
{
    public bool IsActive;
    public double TargetTime;
    public double LeftTime;
}
