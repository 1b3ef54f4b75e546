using Game.Core.Data;

namespace Game.Core;

/// <summary>The multiplier and hour limit that decide what the player earns while away.</summary>
public class OfflineEarnings
{
    private const float _baseMultiplier = 0.5f;
    private const int _baseTimeHours = 1;

    private float _bonusMultiplier;
    private int _bonusTimeHours;
    private float _tempBonusMultiplier;
    private int _tempBonusTimeHours;

    public OfflineEarnings(OfflineEarningsStateData data)
    {
        // The game only ever adds to these; a damaged record must not turn the offline reward into not-a-number,
        // which the money refuses, or a negative limit.
        _bonusMultiplier = float.IsFinite(data.Multiplier) && data.Multiplier > 0 ? data.Multiplier : 0;
        _bonusTimeHours = Math.Max(data.TimeHours, 0);
    }

    /// <summary>The offline reward of this run has been handled; never saved.</summary>
    public bool IsReceived { get; private set; }

    public float Multiplier => _bonusMultiplier + _baseMultiplier + _tempBonusMultiplier;

    public float TimeHours => (float)((long)_bonusTimeHours + _tempBonusTimeHours + _baseTimeHours);

    /// <summary>
    /// Seconds away that were offered and not yet collected, at most the hour limit. They survive quits, crashes and
    /// further absences until collected; they are kept beside the save, whose record has no place for them.
    /// </summary>
    public double PendingSeconds { get; private set; }

    public void Receive() => IsReceived = true;

    /// <summary>Adds time away to what waits to be collected, up to the hour limit.</summary>
    public void AddAbsence(double seconds)
    {
        if (double.IsFinite(seconds) && seconds > 0)
            PendingSeconds = Math.Min(PendingSeconds + seconds, TimeHours * 3600.0);
    }

    /// <summary>The reward was paid: nothing waits any more.</summary>
    public void Collect() => PendingSeconds = 0;

    public void AddMultiplier(float multiplier) => _bonusMultiplier += multiplier;

    public void AddTimeHourse(int hours) => _bonusTimeHours += hours;

    /// <summary>Lasts for this run only.</summary>
    public void AddTempMultiplier(float multiplier) => _tempBonusMultiplier += multiplier;

    /// <summary>Lasts for this run only.</summary>
    public void AddTempTimeHours(int hours) => _tempBonusTimeHours += hours;

    public OfflineEarningsStateData GetStateData() => new()
    {
        Multiplier = _bonusMultiplier,
        TimeHours = _bonusTimeHours,
    };
}
