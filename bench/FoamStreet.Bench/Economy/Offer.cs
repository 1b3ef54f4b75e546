namespace FoamStreet.Bench.Economy;

/// <summary>
/// One thing a buy button could buy right now. <see cref="IsAvailable"/> is every condition of the button but
/// money; the two blocked flags say which utility holds back an offer that would otherwise be available.
/// </summary>
public sealed record Offer(
    string Key,
    string Name,
    OfferKind Kind,
    double Price,
    bool IsAvailable,
    bool IsBlockedByEnergy,
    bool IsBlockedByWater,
    int RoomId,
    Action Buy)
{
    /// <summary>
    /// Money per minute the step is expected to add: continuous washing for box equipment, the rental office's
    /// figures for its rooms and cars; 0 where it adds no income.
    /// </summary>
    public double IncomeGainPerMinute { get; init; }

    /// <summary>Energy and water the button's conditions ask for.</summary>
    public int EnergyNeed { get; init; }

    public int WaterNeed { get; init; }

    public double PaybackMinutes => IncomeGainPerMinute > 0 ? Price / IncomeGainPerMinute : double.PositiveInfinity;

    /// <summary>Energy or water that the step adds to the generation (utility rooms only).</summary>
    public double UtilityGain { get; init; }

    public bool IsMilestone => Kind is OfferKind.CarWash or OfferKind.WashingBox or OfferKind.Room;

    public bool IsBlocked => IsBlockedByEnergy || IsBlockedByWater;
}
