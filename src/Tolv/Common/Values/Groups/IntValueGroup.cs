namespace Tolv.Common.Values.Groups;

/// <summary>An integer derived from its members by a match rule, recomputed on every member change.</summary>
public class IntValueGroup : IntValue
{
    private readonly ValueGroupMembers<int> _values;

    public IntValueGroup(IMatchGroup<int> matchGroup)
    {
        _values = new ValueGroupMembers<int>(matchGroup, Recalculate);
    }

    public IntValueGroup Add(IValue<int> value, bool isRecalculate = true)
    {
        _values.Add(value, isRecalculate);
        return this;
    }

    public void Recalculate() => Value = _values.Match();
}
