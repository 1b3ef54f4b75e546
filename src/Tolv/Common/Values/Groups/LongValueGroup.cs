namespace Tolv.Common.Values.Groups;

/// <summary>A long derived from its members by a match rule, recomputed on every member change.</summary>
public class LongValueGroup : LongValue
{
    private readonly List<IValue<long>> _values = new();
    private readonly IMatchGroup<long> _matchGroup;

    public LongValueGroup(IMatchGroup<long> matchGroup)
    {
        _matchGroup = matchGroup;
    }

    public LongValueGroup Add(IValue<long> value, bool isRecalculate = true)
    {
        _values.Add(value);
        value.ValueChanged += OnValueChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public void Recalculate() => Value = _matchGroup.Recalculate(_values);

    private void OnValueChanged(long _) => Recalculate();
}
