using Game.Core.World.Utilities;
using Game.Improved;
using Game.Improved.Data.Configs;
using Tolv.Common.Conditions;

namespace Game.Conditions;

/// <summary>Whether the demand of one utility that an item's next level adds fits the balance.</summary>
public abstract class ImprovedCostsCondition : ResourceCostsCondition, ILevelGate
{
    private ImprovedState? _improvedState;

    protected abstract IUtilities Utility { get; }

    public void Set(ImprovedState improvedState)
    {
        if (_improvedState is not null)
            _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState = improvedState;
        _improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        Evaluate();
    }

    /// <summary>The demand of the item's first level.</summary>
    protected abstract int GetBaseCosts(ImprovedConfig config);

    /// <summary>What every further level adds to the demand.</summary>
    protected abstract int GetIncreaseCosts(ImprovedConfig config);

    /// <summary>How many levels in a row the balance carries: the first adds the base demand, every further one the increase.</summary>
    public int LevelsAllowed(int wanted)
    {
        if (_improvedState is null)
            return IsCorrect ? wanted : 0;
        var level = _improvedState.Upgrade.Level;
        var room = Math.Min(wanted, level.MaxValue.Value - level.Value);
        var added = 0;
        for (var step = 0; step < room; step++)
        {
            added += level.Value + step == 0 ? GetBaseCosts(_improvedState.Config) : GetIncreaseCosts(_improvedState.Config);
            if (added != 0 && !Utility.IsEnough(added))
                return step;
        }
        return room;
    }

    private void OnLevelChanged(int level) => Evaluate();

    private void Evaluate()
    {
        var item = _improvedState!;
        var level = item.Upgrade.Level;
        // The first level adds the base demand, every further level the increase.
        var added = level.IsMax() ? 0 : level.Value == 0 ? GetBaseCosts(item.Config) : GetIncreaseCosts(item.Config);
        Value = added;
        IsCorrect = added == 0 || Utility.IsEnough(added);
    }
}
