using Game.Data;
using Game.Improved.Data.Configs;
using Tolv.Boosters;
using Tolv.Boosters.Groups;
using Tolv.Common;
using Tolv.Common.Increments;
using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>An improvable item: a level with a price and an optional timed step, a bonus and energy and water demands that grow with it.</summary>
public class ImprovedState : Openable
{
    public ImprovedState(ImprovedStateData record, ImprovedConfig config)
    {
        Config = config;
        Id = config.Id;
        Upgrade = new ImprovedStateUpgrade(record.Upgrade, config.UpgradeLevelData);

        var level = Upgrade.Level;
        Bonus = new VariableBoosterValue<IValue<double>, IBoosterGroup>(
            new DoubleLinearIncrement(level, config.Bonus, config.IncreaseBonus),
            new FoldingBoosterGroup());
        EnergyCosts = new IntLinearIncrement(level, config.Energy, config.IncreaseEnergy);
        WaterCosts = new IntLinearIncrement(level, config.Water, config.IncreaseWater);

        IsOpen = level.Value != 0;
        if (!IsOpen)
            level.ValueChanged += OnFirstLevelChanged;
    }

    public int Id { get; }

    public ImprovedStateUpgrade Upgrade { get; }

    public VariableBoosterValue<IValue<double>, IBoosterGroup> Bonus { get; }

    public IntLinearIncrement EnergyCosts { get; }

    public IntLinearIncrement WaterCosts { get; }

    public ImprovedConfig Config { get; }

    public ImprovedStateData GetStateData() => new()
    {
        Id = Id,
        Upgrade = Upgrade.GetStateData(),
    };

    private void OnFirstLevelChanged(int level)
    {
        // A repeated announcement of level 0 is not an opening.
        if (level == 0)
            return;
        Upgrade.Level.ValueChanged -= OnFirstLevelChanged;
        IsOpen = true;
    }
}
