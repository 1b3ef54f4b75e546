/*
 * Keeps the ratio of summed levels to summed maximum levels over its items. Each Add and each
 * level change sums the whole list again and raises ValueChanged, even if the ratio is unchanged.
 */
using Tolv.Common.Values;

namespace Game.Improved;

/// <summary>The share of levels reached over a group of items: the prestige figure of a room or box.</summary>
public class ImprovedProgress : IValue<double>
{
    private readonly List<ImprovedState> _improvedStates = [];
    private double _value;
    private int _current;
    private int _maximum;

    public event Action<double>? ValueChanged;

    public double Value => _value;

    public ImprovedProgress Add(ImprovedState improvedState)
    {
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        _improvedStates.Add(improvedState);
        Recalculate();
        return this;
    }

    public ImprovedProgress Add(IEnumerable<ImprovedState> improvedStates)
    {
        foreach (var improvedState in improvedStates)
        {
            improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
            _improvedStates.Add(improvedState);
        }

        // Recalculating after the loop gives listeners one event for the whole batch, not one per
        // item.
        Recalculate();
        return this;
    }

    public (double Current, double Maximum) GetValues() => (_current, _maximum);

    private void OnLevelChanged(int level) => Recalculate();

    private void Recalculate()
    {
        _current = 0;
        _maximum = 0;
        foreach (var improvedState in _improvedStates)
        {
            _current += improvedState.Upgrade.Level.Value;
            // Summing first weights items by their maximum: level 2 of 10 and 4 of 5 give 6 / 15 =
            // 0.4, not the average of 0.2 and 0.8.
            _maximum += improvedState.Upgrade.Level.MaxValue.Value;
        }

        // An empty group has no share to show; 0 instead of 0 / 0.
        _value = _maximum == 0 ? 0 : (double)_current / _maximum;
        ValueChanged?.Invoke(_value);
    }
}
