namespace Tolv.Common.Values.Groups;

/// <summary>
/// The members of a value group and its match rule: every member change makes the group recalculate
/// from the current values of all members.
/// </summary>
internal sealed class ValueGroupMembers<T>
{
    private readonly List<IValue<T>> _values = new();
    private readonly IMatchGroup<T> _matchGroup;
    private readonly Action _recalculate;
    private readonly Action<T> _onValueChanged;

    public ValueGroupMembers(IMatchGroup<T> matchGroup, Action recalculate)
    {
        _matchGroup = matchGroup;
        _recalculate = recalculate;
        _onValueChanged = _ => _recalculate();
    }

    /// <summary>Appends the member, also one already present, which then counts twice.</summary>
    public void Add(IValue<T> value, bool isRecalculate)
    {
        _values.Add(value);
        value.ValueChanged += _onValueChanged;
        if (isRecalculate)
            _recalculate();
    }

    /// <summary>Drops the first occurrence; a member never added changes nothing but still recalculates if asked.</summary>
    public void Remove(IValue<T> value, bool isRecalculate)
    {
        _values.Remove(value);
        value.ValueChanged -= _onValueChanged;
        if (isRecalculate)
            _recalculate();
    }

    public T Match() => _matchGroup.Recalculate(_values);
}
