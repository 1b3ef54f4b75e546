/*
 * Pins the contract that groups and wrappers build on: a value stores first, then calls its
 * subscribers in order, and does so for each assignment, changed or not. The wrapper tests show
 * the same events carried through a conversion or through a base that can be swapped. Most tests
 * record events in a list, so order and count are checked along with the values.
 */
using Tolv.Common.Values;
using Tolv.Common.Values.Wrappers;

namespace Tolv.Tests.Common.Values;

public class ValueTests
{
    [Fact]
    public void Set_raises_every_assignment_even_an_unchanged_one()
    {
        var value = new IntValue(4);
        var seen = new List<int>();
        value.ValueChanged += seen.Add;

        value.Set(4);
        value.Set(9);
        value.Set(9);

        Assert.Equal(new[] { 4, 9, 9 }, seen);
        Assert.Equal(9, value.Value);
    }

    [Fact]
    public void Subscribers_are_called_in_subscription_order_after_the_value_is_stored()
    {
        var value = new DoubleValue(1.5);
        var log = new List<string>();
        // Reading value.Value inside the handler proves that the new value is already stored when
        // the event fires.
        value.ValueChanged += v => log.Add($"first {v} {value.Value}");
        value.ValueChanged += v => log.Add($"second {v} {value.Value}");

        value.Set(2.5);

        Assert.Equal(new[] { "first 2.5 2.5", "second 2.5 2.5" }, log);
    }

    [Fact]
    public void Add_raises_the_new_total_and_then_the_added_amount()
    {
        var value = new IntValue(10);
        var log = new List<string>();
        value.ValueChanged += v => log.Add($"changed {v}");
        value.Added += v => log.Add($"added {v}");

        // Added carries the amount as given, sign included, so a subtraction of 3 arrives as -3
        // after the total 10 - 3 = 7.
        value.Add(-3);

        Assert.Equal(7, value.Value);
        Assert.Equal(new[] { "changed 7", "added -3" }, log);
    }

    [Fact]
    public void Add_wraps_around_silently()
    {
        var value = new IntValue(int.MaxValue);

        // Single values wrap where the integer group's sum throws, so code that adds near the
        // limit gets a negative number and no exception.
        value.Add(1);

        Assert.Equal(int.MinValue, value.Value);
    }

    [Fact]
    public void Long_value_widens_its_start_and_holds_any_long()
    {
        var value = new LongValue(int.MaxValue);
        Assert.Equal(int.MaxValue, value.Value);

        value.Set(long.MaxValue);

        Assert.Equal(long.MaxValue, value.Value);
    }

    [Fact]
    public void Values_are_covariant_for_reference_results()
    {
        // C# variance works only between reference types, so an IValue<string> converts to
        // IValue<object> while an IValue<int> would not.
        IValue<object> boxed = new Holder();
        Assert.Equal("held", boxed.Value);
    }

    [Fact]
    public void Wrappers_take_the_current_source_value_and_follow_it()
    {
        var source = new IntValue(7);
        var toDouble = new IntToDoubleValueWrapper(source);
        var toLong = new IntToLongValueWrapper(source);
        var doubles = new List<double>();
        var longs = new List<long>();
        toDouble.ValueChanged += doubles.Add;
        toLong.ValueChanged += longs.Add;

        Assert.Equal(7.0, toDouble.Value);
        Assert.Equal(7L, toLong.Value);

        // Set and Add on the source each reach both wrappers once: -12, then -12 + 2 = -10.
        source.Set(-12);
        source.Add(2);

        Assert.Equal(new[] { -12.0, -10.0 }, doubles);
        Assert.Equal(new[] { -12L, -10L }, longs);
    }

    [Fact]
    public void Variable_value_reads_zero_until_its_base_changes_or_is_replaced()
    {
        var first = new DoubleValue(5);
        var second = new DoubleValue(8);
        var variable = new VariableDoubleValue<DoubleValue>(first);
        var seen = new List<double>();
        variable.ValueChanged += seen.Add;

        Assert.Equal(0.0, variable.Value);

        // The first change of the base brings 6 in. Replacing the base takes over its current 8 at
        // once and drops the old subscription, so the 100 is not seen, while the 9 from the new
        // base is.
        first.Set(6);
        variable.Set(second);
        first.Set(100);
        second.Set(9);

        Assert.Equal(new[] { 6.0, 8.0, 9.0 }, seen);
        Assert.Equal(9.0, variable.Value);
    }

    private sealed class Holder : IValue<string>
    {
        /// <summary>
        /// The interface demands the event, but this value is constant, so subscribing stores
        /// nothing.
        /// </summary>
        public event Action<string>? ValueChanged { add { } remove { } }

        public string Value => "held";
    }
}
