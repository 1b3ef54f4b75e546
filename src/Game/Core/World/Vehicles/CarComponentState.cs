using Game.Core.World.Vehicles.Configs;
using Game.Core.World.Vehicles.Data;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;

namespace Game.Core.World.Vehicles;

/// <summary>An improvable part of a car; its bonus raises the car's rental price.</summary>
public class CarComponentState
{
    public int Id { get; }

    public CarComponentConfig Config { get; }

    public Level Level { get; }

    /// <summary>The price of the step from the current level to the next.</summary>
    public DoublePowerIncrement UpgradePrice { get; }

    public DoubleLinearIncrement Bonus { get; }

    public CarComponentState(CarComponentStateData stateData, CarComponentConfig config)
    {
        Id = config.Id;
        Config = config;
        Level = new Level(Math.Max(stateData.Level, 0), config.MaximumLevel);
        UpgradePrice = new DoublePowerIncrement(Level, config.UpgradePrice, config.CoefUpgradePrice, hasZeroLevel: true);
        Bonus = new DoubleLinearIncrement(Level, config.Bonus, config.IncreaseBonus, hasZeroLevel: true);
    }

    public CarComponentStateData GetStateData() => new() { Id = Id, Level = Level.Value };
}
