/*
 * Checks how boosters combine: a folding group adds its active members to a base, a multiply group
 * takes their product, and a mixed group multiplies the two results. Members report changes
 * through events, and the groups recalculate and raise their own ValueChanged, so most tests
 * collect raised values in a list. VariableBoosterValue ties a plain value to a group in the same
 * way. An active flag decides whether a booster counts in the group that holds it, not what the
 * booster itself reads.
 */
using Tolv.Boosters;
using Tolv.Boosters.Common;
using Tolv.Boosters.Groups;
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;
using Tolv.Common.Values;

namespace Tolv.Tests.Boosters;

public class BoosterTests
{
    [Fact]
    public void Folding_group_adds_its_active_boosters_to_one()
    {
        var group = new FoldingBoosterGroup();
        // Created without the flag, so it is inactive and adds nothing until it is switched on.
        var second = new Booster(0.3);
        group.Add(new Booster(0.5, true));
        group.Add(second);
        var seen = new List<double>();
        // Subscribed after the two Add calls, so the list holds just the change made by SetActive.
        group.ValueChanged += seen.Add;

        Assert.Equal(1.5, group.Value);

        second.SetActive(true);

        // 1 + 0.5 + 0.3; compared to 12 decimals because such sums are not exact in binary.
        Assert.Equal(1.8, group.Value, 12);
        Assert.Single(seen);
        Assert.Equal(1.8, seen[0], 12);
    }

    [Fact]
    public void Folding_group_over_a_given_base_activates_it_and_reads_zero_without_active_members()
    {
        var baseBooster = new Booster(2.0);
        // The given booster takes the place of the built-in 1, and the constructor switches it on.
        // With it off there is nothing left to add, so the group reads 0 and not 1.
        var group = new FoldingBoosterGroup(baseBooster);

        Assert.True(baseBooster.IsActive);
        Assert.Equal(2.0, group.Value);

        baseBooster.SetActive(false);

        Assert.Equal(0.0, group.Value);
    }

    [Fact]
    public void Multiply_group_stacks_its_active_boosters()
    {
        var group = new MultiplyBoosterGroup();
        // The product of no members is 1, so an empty group changes nothing.
        Assert.Equal(1.0, group.Value);
        var two = new Booster(2, true);
        group.Add(two);
        group.Add(new Booster(1.5, true));
        Assert.Equal(3.0, group.Value);

        two.SetActive(false);
        Assert.Equal(1.5, group.Value);

        var raised = 0;
        group.ValueChanged += _ => raised++;
        // This booster was never added. Removing it must not recalculate or raise, even though it
        // is active.
        group.Remove(new Booster(4, true));

        Assert.Equal(0, raised);
        Assert.Equal(1.5, group.Value);
    }

    [Fact]
    public void Removed_boosters_no_longer_count_or_notify()
    {
        var group = new MultiplyBoosterGroup();
        var manager = new Booster(3, true);
        group.Add(manager);
        // The same booster may be added twice and then counts twice, 3 * 3 = 9. Each Remove takes
        // out one entry, giving 3 and then 1.
        group.Add(manager);
        Assert.Equal(9.0, group.Value);

        group.Remove(manager);
        Assert.Equal(3.0, group.Value);

        group.Remove(manager);
        var raised = 0;
        group.ValueChanged += _ => raised++;
        // The last entry is gone, so the group must have stopped listening; a subscription left
        // over from the double Add would raise here.
        manager.SetActive(false);

        Assert.Equal(1.0, group.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Mixed_group_applies_the_additive_then_the_multiplicative_bonus()
    {
        var mixed = new MixedBoosterGroup();
        var seen = new List<double>();
        mixed.ValueChanged += seen.Add;

        mixed.FoldingBoosterGroup.Add(new Booster(0.5, true));
        mixed.MultiplyBoosterGroup.Add(new Booster(2, true));

        Assert.Equal(3.0, mixed.Value);
        // Each inner change raises the combined value: 1 + 0.5 = 1.5 first, then 1.5 * 2 = 3.
        Assert.Equal(new[] { 1.5, 3.0 }, seen);
    }

    [Fact]
    public void Mixed_group_counts_both_inner_groups_whatever_their_flags_and_cannot_be_switched()
    {
        var folding = new FoldingBoosterGroup();
        folding.Add(new Booster(1, true));
        var multiply = new MultiplyBoosterGroup();
        multiply.Add(new Booster(3, true));
        var mixed = new MixedBoosterGroup(folding, multiply);

        folding.SetActive(false);
        multiply.SetActive(false);
        mixed.SetActive(false);
        // Ignored, like the switch before it: the value comes from the inner groups alone, (1 + 1)
        // * 3 = 6.
        mixed.SetValue(100);

        Assert.Equal(6.0, mixed.Value);
        Assert.True(mixed.IsActive);
    }

    [Fact]
    public void Variable_booster_value_follows_both_sides()
    {
        var price = new DoubleValue(100);
        var group = new FoldingBoosterGroup();
        var bonus = new Booster(0.5, true);
        group.Add(bonus);
        // The result is the value times the group: 100 * 1.5 = 150, then 120 * 1.5 = 180, then 120
        // * 2 = 240. A change on either side raises once.
        var boosted = new VariableBoosterValue<DoubleValue, FoldingBoosterGroup>(price, group);
        var seen = new List<double>();
        boosted.ValueChanged += seen.Add;

        Assert.Equal(150.0, boosted.Value);

        price.Set(120);
        Assert.Equal(180.0, boosted.Value);

        group.Add(new Booster(0.5, true));
        Assert.Equal(240.0, boosted.Value);

        Assert.Equal(new[] { 180.0, 240.0 }, seen);
    }

    [Fact]
    public void Group_flags_decide_only_whether_they_count_inside_another_group()
    {
        var inner = new MultiplyBoosterGroup();
        inner.Add(new Booster(2, true));
        var outer = new FoldingBoosterGroup();
        outer.Add(inner);

        Assert.Equal(2.0, inner.Value);
        Assert.Equal(3.0, outer.Value);

        // The inner group's product of 2 was added to the outer base, 1 + 2 = 3. Switched off, it
        // still reads 2 but drops out of the outer sum.
        inner.SetActive(false);

        Assert.Equal(2.0, inner.Value);
        Assert.Equal(1.0, outer.Value);
    }

    [Fact]
    public void Booster_value_is_inactive_by_default_and_follows_its_source()
    {
        var source = new DoubleValue(0.25);
        var booster = new BoosterValue(source);
        var group = new FoldingBoosterGroup();
        group.Add(booster);

        // The value can be read while inactive; the flag only keeps it out of the group.
        Assert.Equal(0.25, booster.Value);
        Assert.Equal(1.0, group.Value);

        booster.SetActive(true);
        Assert.Equal(1.25, group.Value);

        source.Set(0.75);
        Assert.Equal(1.75, group.Value);
    }

    [Fact]
    public void Incremental_booster_grows_with_its_level()
    {
        var level = new Level(1);
        var booster = new IncrementalBooster(new DoubleLinearIncrement(level, 0.1, 0.1), isActive: true);
        var group = new FoldingBoosterGroup();
        group.Add(booster);

        Assert.Equal(1.1, group.Value, 12);

        // Raises the level from 1 by two steps of 0.1, so the booster goes from 0.1 to 0.3. The
        // group hears of it through the booster without being told.
        level.Upgrade(2);

        Assert.Equal(0.3, booster.Value, 12);
        Assert.Equal(1.3, group.Value, 12);
    }

    [Fact]
    public void Disposed_followers_stop_following()
    {
        var source = new DoubleValue(1);
        var group = new MultiplyBoosterGroup();
        var booster = new BoosterValue(source, true);
        var boosted = new VariableBoosterValue<DoubleValue, MultiplyBoosterGroup>(source, group);

        booster.Dispose();
        boosted.Dispose();
        // Followers still listening would now read 5, and 10 once the group doubles. After Dispose
        // they keep the last value they worked out, which is 1.
        source.Set(5);
        group.Add(new Booster(2, true));

        Assert.Equal(1.0, booster.Value);
        Assert.Equal(1.0, boosted.Value);
    }

    [Fact]
    public void Switching_raises_every_time_except_on_a_variable_booster_value()
    {
        var booster = new Booster();
        var group = new FoldingBoosterGroup();
        var variable = new VariableBoosterValue<DoubleValue, FoldingBoosterGroup>(new DoubleValue(1), group);
        var boosterSeen = new List<bool>();
        var groupSeen = new List<bool>();
        var variableSeen = new List<bool>();
        booster.ActiveChanged += boosterSeen.Add;
        group.ActiveChanged += groupSeen.Add;
        variable.ActiveChanged += variableSeen.Add;

        // The repeated false tells the two behaviours apart: Booster and the group raise on each
        // call, even without a change, while the variable value raises only when its flag changes.
        // It starts active, so its first false is a change.
        foreach (var flag in new[] { false, false, true })
        {
            booster.SetActive(flag);
            group.SetActive(flag);
            variable.SetActive(flag);
        }

        Assert.Equal(new[] { false, false, true }, boosterSeen);
        Assert.Equal(new[] { false, false, true }, groupSeen);
        Assert.Equal(new[] { false, true }, variableSeen);
    }

    [Fact]
    public void Every_member_change_refolds_and_raises_even_when_unchanged()
    {
        var source = new DoubleValue(2);
        var group = new MultiplyBoosterGroup();
        group.Add(new BoosterValue(source, true));
        var seen = new List<double>();
        group.ValueChanged += seen.Add;

        // Sets the value it already has. The event still passes through the booster and the group,
        // so listeners must expect repeated values.
        source.Set(2);
        source.Set(4);

        Assert.Equal(new[] { 2.0, 4.0 }, seen);
    }
}
