using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>One utility's demand summed over a set of items; an item at level 0 draws nothing.</summary>
public abstract class ImprovedCosts : IValue<int>
{
    private readonly List<ImprovedState> _improvedStates = [];
    private int _value;

    public event Action<int>? ValueChanged;

    public int Value => _value;

    protected bool HasImprovedStates => _improvedStates.Count > 0;

    public int GetCosts()
    {
        var costs = 0;
        foreach (var improvedState in _improvedStates)
        {
            if (improvedState.Upgrade.Level.Value != 0)
                costs += SelectCosts(improvedState).Value;
        }

        return costs;
    }

    public void Recalculate()
    {
        _value = Calculate();
        ValueChanged?.Invoke(_value);
    }

    /// <summary>The item's demand of this utility. Also called while a subclass is being constructed, so it must read nothing of the subclass.</summary>
    protected abstract IValue<int> SelectCosts(ImprovedState improvedState);

    /// <summary>The value <see cref="Recalculate"/> stores.</summary>
    protected virtual int Calculate() => GetCosts();

    protected void Append(ImprovedState improvedState)
    {
        _improvedStates.Add(improvedState);
        SelectCosts(improvedState).ValueChanged += OnCostsChanged;
    }

    private void OnCostsChanged(int costs) => Recalculate();
}
