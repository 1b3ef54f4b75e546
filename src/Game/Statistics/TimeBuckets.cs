namespace Game.Statistics;

/// <summary>
/// Amounts summed per slot of time (a minute, an hour) over the latest slots only: a ring whose newest slot is the
/// one of the latest moment seen, so older slots fall off as time moves on and the size never grows.
/// </summary>
public sealed class TimeBuckets
{
    private readonly double[] _values;
    private long _newest;

    public TimeBuckets(int length)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        _values = new double[length];
        _newest = long.MinValue;
    }

    public int Length => _values.Length;

    /// <summary>The slot of the latest moment seen; <see cref="long.MinValue"/> before the first.</summary>
    public long Newest => _newest;

    /// <summary>Adds to the slot; a slot older than the ring holds is counted nowhere.</summary>
    public void Add(long slot, double amount)
    {
        Advance(slot);
        if (slot > _newest - _values.Length)
            _values[Index(slot)] += amount;
    }

    /// <summary>The amount of a slot, 0 for one the ring no longer (or not yet) holds.</summary>
    public double Get(long slot) =>
        _newest == long.MinValue || slot > _newest || slot <= _newest - _values.Length ? 0 : _values[Index(slot)];

    /// <summary>Writes the <see cref="Length"/> slots that end with <paramref name="now"/>, oldest first.</summary>
    public void CopyTo(Span<double> destination, long now)
    {
        Advance(now);
        var first = now - _values.Length + 1;
        for (var i = 0; i < _values.Length && i < destination.Length; i++)
            destination[i] = Get(first + i);
    }

    /// <summary>The saved form: the newest slot and the amounts from the oldest on.</summary>
    public (long Newest, double[] Values) GetData()
    {
        var values = new double[_values.Length];
        if (_newest != long.MinValue)
            CopyTo(values, _newest);
        return (_newest, values);
    }

    /// <summary>Takes a saved form of the same length; false, and nothing changed, for any other.</summary>
    public bool TrySet(long newest, double[]? values)
    {
        if (values is null || values.Length != _values.Length || newest == long.MinValue)
            return false;
        foreach (var value in values)
        {
            if (!double.IsFinite(value) || value < 0)
                return false;
        }
        _newest = newest;
        var first = newest - _values.Length + 1;
        for (var i = 0; i < values.Length; i++)
            _values[Index(first + i)] = values[i];
        return true;
    }

    private void Advance(long slot)
    {
        if (_newest == long.MinValue)
        {
            _newest = slot;
            return;
        }
        if (slot <= _newest)
            return;
        var steps = Math.Min(slot - _newest, _values.Length);
        for (var i = 1; i <= steps; i++)
            _values[Index(_newest + i)] = 0;
        _newest = slot;
    }

    private int Index(long slot)
    {
        var index = slot % _values.Length;
        return (int)(index < 0 ? index + _values.Length : index);
    }
}
