/*
 * Derives a double by running a match rule over its members; ValueGroupMembers listens to each
 * member and calls Recalculate, whose assignment in turn notifies the group's own listeners, so
 * one group can be a member of another.
 */
using Tolv.Common.Values.Wrappers;

namespace Tolv.Common.Values.Groups;

/// <summary>A number derived from its members by a match rule, recomputed on every member change.</summary>
public class DoubleValueGroup : ObservableValue<double>
{
    private readonly ValueGroupMembers<double> _values;

    public DoubleValueGroup(IMatchGroup<double> matchGroup) : base(0.0)
    {
        _values = new ValueGroupMembers<double>(matchGroup, Recalculate);
    }

    public DoubleValueGroup Add(IValue<double> value, bool isRecalculate = true)
    {
        _values.Add(value, isRecalculate);
        return this;
    }

    public DoubleValueGroup Add(IValue<int> value, bool isRecalculate = true) =>
        Add(new IntToDoubleValueWrapper(value), isRecalculate);

    public DoubleValueGroup Remove(IValue<double> value, bool isRecalculate = true)
    {
        _values.Remove(value, isRecalculate);
        return this;
    }

    /// <summary>
    /// After changes made with isRecalculate false, Value stays stale until this runs or a member
    /// next changes.
    /// </summary>
    public void Recalculate() => Value = _values.Match();
}
