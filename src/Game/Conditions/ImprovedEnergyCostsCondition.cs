using Game.Core.World;
using Game.Core.World.Utilities;
using Game.Improved;

namespace Game.Conditions;

/// <summary>Whether the energy that an item's next level adds fits the balance.</summary>
public class ImprovedEnergyCostsCondition : ResourceCostsCondition
{
    private readonly BuildingEnergy _energy;
    private ImprovedState? _improvedState;

    /// <summary>A condition over the energy of the running business.</summary>
    public ImprovedEnergyCostsCondition()
        : this(BusinessState.Instance?.Energy ?? throw new InvalidOperationException("The business must be built before its conditions."))
    {
    }

    public ImprovedEnergyCostsCondition(BuildingEnergy energy)
    {
        _energy = energy;
    }

    public void Set(ImprovedState improvedState)
    {
        if (_improvedState is not null)
            _improvedState.Upgrade.Level.ValueChanged -= OnLevelChanged;
        _improvedState = improvedState;
        _improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        Evaluate();
    }

    private void OnLevelChanged(int level) => Evaluate();

    private void Evaluate()
    {
        var item = _improvedState!;
        var level = item.Upgrade.Level;
        // The first level adds the base demand, every further level the increase.
        var added = level.IsMax() ? 0 : level.Value == 0 ? item.Config.Energy : item.Config.IncreaseEnergy;
        Value = added;
        IsCorrect = added == 0 || _energy.IsEnough(added);
    }
}
