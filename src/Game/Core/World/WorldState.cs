using Game.Core.World.Data;
using Game.Core.World.Missions.Data;
using Tolv.Common;

namespace Game.Core.World;

/// <summary>The world: its clock, the currencies, the business and the missions, built in that order.</summary>
public sealed class WorldState : Singleton<WorldState>
{
    public readonly WorldTime WorldTime;

    // TODO(business-a): `public readonly GameCurrency Currency;` built from data.Currency, after WorldTime.
    // TODO(business-a): `public readonly BusinessState Business;` built from data.Business, after Currency.
    // TODO(business-b): `public readonly MissionCollection Missions;` built from data.Missions.Groups, after Business.
    // Until those states exist their records are carried through unchanged, so no saved progress is lost.
    private readonly GameCurrencyStateData _currency;
    private readonly BusinessStateData _business;
    private readonly MissionCollectionStateData _missions;

    public WorldState(WorldStateData data)
    {
        Instance = this;
        WorldTime = new WorldTime(data.WorldTime);
        _currency = data.Currency;
        _business = data.Business;
        _missions = data.Missions;
    }

    public WorldStateData GetStateData() => new()
    {
        WorldTime = WorldTime.GetStateData(),
        Currency = _currency,
        Business = _business,
        Missions = _missions,
    };
}
