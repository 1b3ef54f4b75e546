/*
 * Checks how value groups combine their members through a match rule and when they do so. A group
 * subscribes to each member on Add and runs its rule over the whole list on Recalculate, on a
 * member's change, and on Add or Remove unless isRecalculate is false. Between those moments Value
 * is the last stored result, so it can lag behind the list. Each recalculation raises
 * ValueChanged, whether or not the result differs.
 */
using Tolv.Common.Values;
using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Tolv.Tests.Common.Values;

public class GroupTests
{
    [Fact]
    public void New_groups_read_zero_without_any_event_also_with_the_product_rule()
    {
        var product = new DoubleValueGroup(new MultiplicationMatchGroup());
        var raised = 0;
        product.ValueChanged += _ => raised++;

        Assert.Equal(0.0, product.Value);
        Assert.Equal(0, new IntValueGroup(new AdditionIntMatchGroup()).Value);
        Assert.Equal(0L, new LongValueGroup(new AdditionLongRule()).Value);

        // The product of no members is the neutral 1, so the stored 0 turns into 1 only when the
        // rule first runs.
        product.Recalculate();

        Assert.Equal(1.0, product.Value);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Members_added_without_recalculation_count_from_the_first_recalculation_or_change()
    {
        var a = new DoubleValue(2);
        var b = new DoubleValue(3);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(a, isRecalculate: false)
            .Add(b, isRecalculate: false);

        Assert.Equal(0.0, group.Value);

        // One member's change runs the rule over the full list: 2 + 4 = 6, so a counts although it
        // never changed itself.
        b.Set(4);

        Assert.Equal(6.0, group.Value);
    }

    [Fact]
    public void Members_added_without_recalculation_count_after_recalculate()
    {
        var group = new IntValueGroup(new AdditionIntMatchGroup())
            .Add(new IntValue(2), isRecalculate: false)
            .Add(new IntValue(5), isRecalculate: false);

        Assert.Equal(0, group.Value);

        group.Recalculate();

        Assert.Equal(7, group.Value);
    }

    [Fact]
    public void A_repeated_member_counts_twice_and_recalculates_twice_per_change()
    {
        var member = new DoubleValue(2);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup())
            .Add(member)
            .Add(member)
            .Add(new DoubleValue(1));
        var seen = new List<double>();
        group.ValueChanged += seen.Add;

        Assert.Equal(5.0, group.Value);

        // The member is subscribed twice, so one Set raises two events. The new value is stored
        // before either, so both sums are 3 + 3 + 1 = 7 with no intermediate 6.
        member.Set(3);

        Assert.Equal(new[] { 7.0, 7.0 }, seen);
    }

    [Fact]
    public void Product_rule_multiplies_in_list_order()
    {
        var price = new DoubleValue(100);
        var bonus = new DoubleValue(1.5);
        var group = new DoubleValueGroup(new MultiplicationMatchGroup()).Add(price).Add(bonus);

        Assert.Equal(150.0, group.Value);

        bonus.Set(2);

        Assert.Equal(200.0, group.Value);
    }

    [Fact]
    public void Removing_unsubscribes_only_the_first_occurrence()
    {
        var member = new DoubleValue(2);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup()).Add(member).Add(member);
        var raised = 0;
        group.ValueChanged += _ => raised++;

        // One of two entries goes, leaving a sum of 2 and one event. The other subscription must
        // survive, which the later Set shows by raising exactly one more event.
        group.Remove(member);
        Assert.Equal(2.0, group.Value);
        Assert.Equal(1, raised);

        member.Set(10);
        Assert.Equal(10.0, group.Value);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void Removing_a_stranger_keeps_the_members_and_still_recalculates()
    {
        var member = new DoubleValue(2);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup()).Add(member);
        var seen = new List<double>();
        group.ValueChanged += seen.Add;

        // The first call raises 2 again though nothing was removed; the second skips the
        // recalculation, so the list of events holds one entry.
        group.Remove(new DoubleValue(50));
        group.Remove(new DoubleValue(50), isRecalculate: false);

        Assert.Equal(new[] { 2.0 }, seen);
        member.Set(3);
        Assert.Equal(3.0, group.Value);
    }

    [Fact]
    public void Integer_members_of_a_double_group_are_converted_exactly()
    {
        var count = new IntValue(7);
        var group = new DoubleValueGroup(new AdditionDoubleMatchGroup()).Add(count).Add(new DoubleValue(0.5));

        Assert.Equal(7.5, group.Value);

        // The group follows the integer member through its conversion: 8 + 0.5 = 8.5.
        count.Add(1);

        Assert.Equal(8.5, group.Value);
    }

    [Fact]
    public void Integer_sum_refuses_to_overflow()
    {
        // Adding without recalculation keeps the rule from running here, so the overflow can only
        // arise from the second Add, inside the assertion.
        var group = new IntValueGroup(new AdditionIntMatchGroup()).Add(new IntValue(int.MaxValue), isRecalculate: false);

        Assert.Throws<OverflowException>(() => group.Add(new IntValue(1)));
    }

    [Fact]
    public void Int_group_is_an_int_value_raising_on_each_recalculation()
    {
        var a = new IntValue(1);
        var group = new IntValueGroup(new AdditionIntMatchGroup()).Add(a).Add(new IntValue(2));
        var seen = new List<int>();
        group.ValueChanged += seen.Add;

        // Setting the same 1 still recalculates and raises 1 + 2 = 3; the next Set gives 4 + 2 =
        // 6.
        a.Set(1);
        a.Set(4);

        Assert.Equal(new[] { 3, 6 }, seen);
    }

    [Fact]
    public void Long_group_sums_its_members()
    {
        var a = new LongValue(1);
        var group = new LongValueGroup(new AdditionLongRule()).Add(a).Add(new LongValue(2));

        // Adding the other member's 2 lands exactly on long.MaxValue, the largest sum that fits.
        a.Set(long.MaxValue - 2);

        Assert.Equal(long.MaxValue, group.Value);
    }

    private sealed class AdditionLongRule : IMatchGroup<long>
    {
        /// <summary>
        /// LINQ's Sum over long is checked, so a total past the range throws instead of wrapping.
        /// </summary>
        public long Recalculate(IEnumerable<IValue<long>> collection) => collection.Sum(v => v.Value);
    }
}
