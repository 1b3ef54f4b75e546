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

    public void Receive() => IsReceived = true;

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
