/*
 * Multiplies a base value by a multiplier and publishes the product as its own observable value.
 * Both sources are subscribed to at construction, and a change in either recomputes the product.
 * Dispose detaches from both and leaves the last product in place.
 */
using Tolv.Boosters.Common;
using Tolv.Common;
using Tolv.Common.Values;

namespace Tolv.Boosters;

/// <summary>A base value times a group's multiplier, kept current when either side changes.</summary>
public class VariableBoosterValue<T, TU> : ObservableValue<double>, IBooster, IDisposable
    where T : IValue<double>
    where TU : IValue<double>
{
    /// <summary>
    /// Does not affect Value; it only tells a containing group whether to count this booster.
    /// </summary>
    private bool _isActive = true;

    public VariableBoosterValue(T baseValue, TU boosterGroup) : base(0.0)
    {
        BaseValue = baseValue;
        BoosterGroup = boosterGroup;
        BaseValue.ValueChanged += OnBaseValueChanged;
        BoosterGroup.ValueChanged += OnBoosterGroupChanged;
        Value = BaseValue.Value * BoosterGroup.Value;
    }

    public event Action<bool>? ActiveChanged;

    public T BaseValue { get; }

    public TU BoosterGroup { get; }

    public bool IsActive => _isActive;

    public void SetActive(bool isActive) => Flag.Change(ref _isActive, isActive, ActiveChanged);

    public void Dispose()
    {
        BaseValue.ValueChanged -= OnBaseValueChanged;
        BoosterGroup.ValueChanged -= OnBoosterGroupChanged;
    }

    /// <summary>
    /// Takes the new base from the event and reads the multiplier live: base 20 with multiplier 1.5
    /// gives 30.
    /// </summary>
    private void OnBaseValueChanged(double value) => Value = value * BoosterGroup.Value;

    private void OnBoosterGroupChanged(double value) => Value = BaseValue.Value * value;
}
