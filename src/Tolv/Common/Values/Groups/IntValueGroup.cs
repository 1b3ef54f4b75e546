namespace Tolv.Common.Values.Groups;

/// <summary>An integer derived from its members by a match rule, recomputed on every member change.</summary>
public class IntValueGroup : IntValue
{
    private readonly List<IValue<int>> _values = new();
    private readonly IMatchGroup<int> _matchGroup;

    public IntValueGroup(IMatchGroup<int> matchGroup)
    {
        _matchGroup = matchGroup;
    }

    public IntValueGroup Add(IValue<int> value, bool isRecalculate = true)
    {
        _values.Add(value);
        value.ValueChanged += OnValueChanged;
        if (isRecalculate)
            Recalculate();
        return this;
    }

    public void Recalculate() => Value = _matchGroup.Recalculate(_values);

    private void OnValueChanged(int _) => Recalculate();
}
