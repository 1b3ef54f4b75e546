using System.Numerics;
using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>
/// B at level 1, then <c>increase</c> more per level (one step earlier with a zero level). The number
/// kinds differ only in the value before the first level and in how the next levels are summed.
/// </summary>
public abstract class LinearIncrement<T> : Increment<T> where T : INumber<T>
{
    private protected LinearIncrement(IUpgradable upgradable, T baseValue, T increase, bool hasZeroLevel)
        : base(upgradable, baseValue, increase, hasZeroLevel)
    {
    }

    public override T GetValueForCount(int count) =>
        count <= 0 ? T.Zero : _baseValue + _increase * T.CreateChecked(count - 1);

    public override T GetDifferentValueForNextCount(int count) => _increase * T.CreateChecked(count);

    public override int GetCountIterationForValue(double value) =>
        LimitByRoom(LinearCount.Count(double.CreateChecked(Value), double.CreateChecked(_increase), value));

    /// <summary>The value at level 0 and below.</summary>
    private protected abstract T StartValue { get; }

    protected override T GetLevelValue(int level)
    {
        if (level <= 0)
            return StartValue;
        return _baseValue + _increase * T.CreateChecked(level - 1) + (_hasZeroLevel ? _increase : T.Zero);
    }

    protected override T Rise(T value, int difference) => value + _increase * T.CreateChecked(difference);
}
