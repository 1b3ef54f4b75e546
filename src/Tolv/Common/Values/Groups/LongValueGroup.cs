namespace Tolv.Common.Values.Groups;

/// <summary>A long derived from its members by a match rule, recomputed on every member change.</summary>
public class LongValueGroup : LongValue
{
    private readonly ValueGroupMembers<long> _values;

    public LongValueGroup(IMatchGroup<long> matchGroup)
    {
        _values = new ValueGroupMembers<long>(matchGroup, Recalculate);
    }

    public LongValueGroup Add(IValue<long> value, bool isRecalculate = true)
    {
        _values.Add(value, isRecalculate);
        return this;
    }

    public void Recalculate() => Value = _values.Match();
}
