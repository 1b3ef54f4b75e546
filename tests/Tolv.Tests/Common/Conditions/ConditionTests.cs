/*
 * Checks how conditions are combined and when they report. GroupConditions holds only if its
 * members all hold, but it works that out when a member raises CorrectChanged, not when a member
 * is added. The group and the capacity condition both raise only when their own result changes, so
 * the tests compare the full list of raised values.
 */
using Tolv.Common.Capacity;
using Tolv.Common.Conditions;
using Tolv.Common.Values;

namespace Tolv.Tests.Common.Conditions;

public class ConditionTests
{
    [Fact]
    public void Group_reads_false_until_a_member_reports_then_raises_once()
    {
        var energy = new ManualCondition(true);
        var water = new ManualCondition(true);
        var group = new GroupConditions().Add(energy).Add(water);
        var seen = new List<bool>();
        group.CorrectChanged += seen.Add;

        // Both members are already true, but neither has reported since it was added.
        Assert.False(group.IsCorrect);

        energy.Answer(true);
        // The group became true on the first report, so this one changes nothing and is not raised
        // again.
        water.Answer(true);

        Assert.True(group.IsCorrect);
        Assert.Equal(new[] { true }, seen);
    }

    [Fact]
    public void Group_fails_while_any_member_fails()
    {
        var energy = new ManualCondition(true);
        var water = new ManualCondition(true);
        var group = new GroupConditions().Add(energy).Add(water);
        var seen = new List<bool>();
        group.CorrectChanged += seen.Add;

        energy.Answer(true);
        water.Answer(false);
        energy.Answer(false);
        // Water is true again but energy is still false, so the group stays false and silent. Only
        // the last answer brings it back.
        water.Answer(true);
        energy.Answer(true);

        Assert.Equal(new[] { true, false, true }, seen);
    }

    [Fact]
    public void Empty_condition_always_holds()
    {
        var condition = new EmptyCondition();
        condition.SetActive(false);

        Assert.True(condition.IsCorrect);
        // Both members hold, yet neither has raised an event, so the group keeps its initial
        // false.
        Assert.False(new GroupConditions().Add(condition).Add(new EmptyCondition()).IsCorrect);
    }

    [Fact]
    public void Capacity_condition_holds_while_there_is_room_for_one_more()
    {
        var cars = new IntValue(4);
        var places = new IntValue(5);
        // Holds while value < max: 4/5 yes, 5/5 no, 5/6 yes. Setting 5 again and moving on to 5/7
        // leave the answer as it was, so just two events are expected.
        var condition = new IntValueCapacityTrackerCondition(new IntValueCapacityTracker(cars, places));
        var seen = new List<bool>();
        condition.CorrectChanged += seen.Add;

        Assert.True(condition.IsCorrect);

        cars.Set(5);
        Assert.False(condition.IsCorrect);

        cars.Set(5);
        places.Set(6);
        Assert.True(condition.IsCorrect);

        places.Set(7);
        Assert.Equal(new[] { false, true }, seen);
    }

    [Fact]
    public void Capacity_condition_cannot_be_switched()
    {
        var condition = new IntValueCapacityTrackerCondition(new IntValueCapacityTracker(new IntValue(), new IntValue(1)));

        // Unlike EmptyCondition, which accepts the call and ignores it, this condition throws.
        Assert.Throws<NotImplementedException>(() => condition.SetActive(false));
    }
}
