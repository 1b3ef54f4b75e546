using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>The energy drawn by a group of items; an item at level 0 draws nothing.</summary>
public class ImprovedGroupEnegryCosts : IValue<int>
{
    private readonly List<ImprovedState> _improvedStates = [];
    private int _value;

    public event Action<int>? ValueChanged;

    public int Value => _value;

    public void Add(IEnumerable<ImprovedState> improvedStates, bool isRecalculate = true)
    {
        foreach (var improvedState in improvedStates)
            Append(improvedState);
        if (isRecalculate)
            Recalculate();
    }

    public void Add(ImprovedState improvedState, bool isRecalculate = true)
    {
        Append(improvedState);
        if (isRecalculate)
            Recalculate();
    }

    public int GetCosts()
    {
        var costs = 0;
        foreach (var improvedState in _improvedStates)
        {
            if (improvedState.Upgrade.Level.Value != 0)
                costs += improvedState.EnergyCosts.Value;
        }

        return costs;
    }

    public void Recalculate()
    {
        _value = GetCosts();
        ValueChanged?.Invoke(_value);
    }

    private void Append(ImprovedState improvedState)
    {
        _improvedStates.Add(improvedState);
        improvedState.EnergyCosts.ValueChanged += OnCostsChanged;
    }

    private void OnCostsChanged(int costs) => Recalculate();
}
