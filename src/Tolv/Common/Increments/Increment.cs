using Tolv.Common.Upgrade;

namespace Tolv.Common.Increments;

/// <summary>
/// Follows a level: the first rise from 0 sets the first-level value, each further rise steps the
/// value along (so doubles round the way the level rose), a fall recomputes it from the level.
/// </summary>
public abstract class Increment<T> : IIncrement<T>
{
    protected readonly IUpgradable _upgradable;
    protected readonly T _baseValue;
    protected readonly T _increase;
    protected readonly bool _hasZeroLevel;
    private T _value;

    protected Increment(IUpgradable upgradable, T baseValue, T increase, bool hasZeroLevel)
    {
        _upgradable = upgradable;
        _baseValue = baseValue;
        _increase = increase;
        _hasZeroLevel = hasZeroLevel;
        _value = GetLevelValue(0);
        _upgradable.ValueChanged += OnLevelChanged;
        OnLevelChanged(_upgradable.Value);
    }

    public event Action<T>? ValueChanged;

    public T Value => _value;

    public int Level { get; private set; }

    public abstract T GetValueForCount(int count);

    public abstract T GetSumValueForNextCount(int count);

    public abstract T GetDifferentValueForNextCount(int count);

    public abstract int GetCountIterationForValue(double value);

    /// <summary>The value of a level reached by rising from 0; levels of 0 and below give the starting value.</summary>
    protected abstract T GetLevelValue(int level);

    /// <summary>The value after rising <paramref name="difference"/> levels from <paramref name="value"/>.</summary>
    protected abstract T Rise(T value, int difference);

    /// <summary>Whether a notification that leaves the level where it was is still announced.</summary>
    protected virtual bool RaisesUnchangedLevel => true;

    /// <summary>The common tail of the budget query: never more levels than the room below the maximum.</summary>
    protected int LimitByRoom(int count)
    {
        var room = _upgradable.MaxValue.Value - _upgradable.Value;
        if (room < count)
            return room;
        return count == 0 ? 1 : count;
    }

    private void OnLevelChanged(int level)
    {
        var firstLevel = false;
        if (Level <= 0 && level > 0)
        {
            _value = GetLevelValue(1);
            Level = 1;
            firstLevel = true;
        }

        var difference = level - Level;
        Level = level;
        if (difference < 0)
            _value = GetLevelValue(level);
        else if (difference > 0)
            _value = Rise(_value, difference);
        else if (!firstLevel && !RaisesUnchangedLevel)
            return;

        ValueChanged?.Invoke(_value);
    }
}
