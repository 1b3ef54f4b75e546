/*
 * Mirrors a source value into a booster, once at construction and then through the source's change
 * event, until it is disposed.
 */
using Tolv.Boosters.Common;
using Tolv.Common.Values;

namespace Tolv.Boosters;

/// <summary>A booster whose value follows another value.</summary>
public class BoosterValue : Booster, IDisposable
{
    private readonly IValue<double> _baseValue;

    public BoosterValue(IValue<double> baseValue, bool isActive = false) : base(1.0, false)
    {
        _baseValue = baseValue;
        _baseValue.ValueChanged += OnBaseValueChanged;
        SetActive(isActive);
        Value = _baseValue.Value;
    }

    public IValue<double> BaseValue => _baseValue;

    /// <summary>
    /// Ends the mirroring: Value keeps the last copy, and the source no longer references this
    /// booster.
    /// </summary>
    public void Dispose() => _baseValue.ValueChanged -= OnBaseValueChanged;

    private void OnBaseValueChanged(double value) => Value = value;
}
