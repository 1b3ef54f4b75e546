/*
 * Owns the top-level game state and converts it to and from WorldStateData. The constructor
 * restores the parts one after another, and GetStateData asks each of them for its record.
 */
using Game.Core.World.Data;
using Game.Core.World.Missions;
using Tolv.Common;

namespace Game.Core.World;

/// <summary>The world: its clock, the currencies, the business and the missions, built in that order.</summary>
public sealed class WorldState : Singleton<WorldState>
{
    public readonly WorldTime WorldTime;
    public readonly GameCurrency Currency;
    public readonly BusinessState Business;
    public readonly MissionCollection Missions;

    public WorldState(WorldStateData data)
    {
        Instance = this;
        WorldTime = new WorldTime(data.WorldTime);
        Currency = new GameCurrency(data.Currency);
        // Must come after Currency: the CarWashStateCollection constructor that reads the player's
        // money throws when GameCurrency.Instance is null.
        Business = new BusinessState(data.Business);
        Missions = new MissionCollection(data.Missions);
    }

    public WorldStateData GetStateData() => new()
    {
        WorldTime = WorldTime.GetStateData(),
        Currency = Currency.GetStateData(),
        Business = Business.GetStateData(),
        Missions = Missions.GetStateData(),
    };
}
