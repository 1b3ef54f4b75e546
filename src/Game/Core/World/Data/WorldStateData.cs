/*
 * Nests the saved clock, currency, business and missions by value, so none can be null.
 */
using Game.Core.World.Missions.Data;

namespace Game.Core.World.Data;

/// <summary>Saved world.</summary>
public struct WorldStateData
{
    public WorldTimeStateData WorldTime;
    public GameCurrencyStateData Currency;
    public BusinessStateData Business;
    public MissionCollectionStateData Missions;
}
