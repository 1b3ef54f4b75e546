/*
 * Copies an increment's value into a booster at construction and again on each announced change,
 * until it is disposed.
 */
using Tolv.Boosters.Common;
using Tolv.Common.Increments;

namespace Tolv.Boosters;

/// <summary>A booster that grows with a level through its increment.</summary>
public class IncrementalBooster : Booster, IDisposable
{
    public IncrementalBooster(IIncrement<double> increment, bool isActive = false) : base(1.0, false)
    {
        Increment = increment;
        Increment.ValueChanged += OnIncrementChanged;
        SetActive(isActive);
        Value = Increment.Value;
    }

    public IIncrement<double> Increment { get; }

    /// <summary>
    /// Without this call the increment's event keeps a reference to this booster; afterwards later
    /// increments no longer reach it.
    /// </summary>
    public void Dispose() => Increment.ValueChanged -= OnIncrementChanged;

    private void OnIncrementChanged(double value) => Value = value;
}
