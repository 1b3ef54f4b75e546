/*
 * Checks four increments that turn a level into a value, linear or by powers, as integers or
 * doubles. Make builds one from a fixed table and wraps it in a Probe, which reads integer and
 * double versions alike, so one theory can cover all kinds. The tests drive the Level handed to
 * the increment and watch Value and ValueChanged follow it, or ask the queries for values,
 * differences, sums and affordable counts.
 */
using Tolv.Common.Increments;
using Tolv.Common.Upgrade;

namespace Tolv.Tests.Common.Increments;

public class IncrementTests
{
    public enum Kind { IntLinear, DoubleLinear, DoublePower, IntPower }

    // Bases and increases of every kind's table: linear 10 + 5 per level, power 8 × 1.5 and 3 × 2 per level.
    private static Probe Make(Kind kind, IUpgradable level, bool hasZeroLevel = false) => kind switch
    {
        Kind.IntLinear => new Probe(new IntLinearIncrement(level, 10, 5, hasZeroLevel)),
        Kind.DoubleLinear => new Probe(new DoubleLinearIncrement(level, 10, 5, hasZeroLevel)),
        Kind.DoublePower => new Probe(new DoublePowerIncrement(level, 8, 1.5, hasZeroLevel)),
        _ => new Probe(new IntPowerIncrement(level, 3, 2, hasZeroLevel)),
    };

    /// <summary>
    /// Without a zero level the base belongs to level 1, so the linear value at level 3 is 10 + 2 ×
    /// 5 = 20; with it the base belongs to level 0 and level 3 gives 25. At level 0 without the
    /// flag, DoubleLinear gives 0 while the other kinds give their base.
    /// </summary>
    [Theory]
    [InlineData(Kind.IntLinear, false, 10, 10, 15, 20)]
    [InlineData(Kind.IntLinear, true, 10, 15, 20, 25)]
    [InlineData(Kind.DoubleLinear, false, 0, 10, 15, 20)]
    [InlineData(Kind.DoubleLinear, true, 10, 15, 20, 25)]
    [InlineData(Kind.DoublePower, false, 8, 8, 12, 18)]
    [InlineData(Kind.DoublePower, true, 8, 12, 18, 27)]
    [InlineData(Kind.IntPower, false, 3, 3, 6, 12)]
    [InlineData(Kind.IntPower, true, 3, 6, 12, 24)]
    public void Values_follow_the_level_whether_built_at_it_or_raised_to_it(
        Kind kind, bool hasZeroLevel, double at0, double at1, double at2, double at3)
    {
        var expected = new[] { at0, at1, at2, at3 };
        var rising = new Level();
        var followed = Make(kind, rising, hasZeroLevel);
        Assert.Equal(at0, followed.Value);

        for (var l = 1; l <= 3; l++)
        {
            rising.Upgrade();
            Assert.Equal(expected[l], followed.Value);
            Assert.Equal(l, followed.Level);
            // A second increment built at the reached level must agree with the one that followed
            // the rises, so stepwise updates may not drift from a fresh computation.
            Assert.Equal(expected[l], Make(kind, new Level(l), hasZeroLevel).Value);
        }
    }

    [Theory]
    [InlineData(Kind.IntLinear, false)]
    [InlineData(Kind.DoubleLinear, true)]
    [InlineData(Kind.DoublePower, false)]
    [InlineData(Kind.IntPower, true)]
    public void A_jump_of_several_levels_lands_on_the_same_value(Kind kind, bool hasZeroLevel)
    {
        var jumping = new Level();
        var jumped = Make(kind, jumping, hasZeroLevel);

        // One call raises four levels, so the increment must account for the whole jump: the
        // integer power with a zero level goes from 3 to 3 × 2 × 2 × 2 × 2 = 48.
        jumping.Upgrade(4);

        Assert.Equal(Make(kind, new Level(4), hasZeroLevel).Value, jumped.Value);
    }

    /// <summary>
    /// The first rise, from level 0 to 1, raises the event even where the value stays at the base,
    /// as IntLinear does at 10.
    /// </summary>
    [Theory]
    [InlineData(Kind.IntLinear, false, new[] { 10.0, 15.0, 20.0 })]
    [InlineData(Kind.DoubleLinear, false, new[] { 10.0, 15.0, 20.0 })]
    [InlineData(Kind.DoublePower, false, new[] { 8.0, 12.0, 18.0 })]
    [InlineData(Kind.IntPower, false, new[] { 3.0, 6.0, 12.0 })]
    [InlineData(Kind.IntPower, true, new[] { 6.0, 12.0, 24.0 })]
    public void Each_rise_raises_the_new_value_once(Kind kind, bool hasZeroLevel, double[] expected)
    {
        var level = new Level();
        var increment = Make(kind, level, hasZeroLevel);
        var seen = new List<double>();
        increment.ValueChanged += seen.Add;

        level.Upgrade();
        level.Upgrade();
        level.Upgrade();

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(Kind.IntLinear, 1)]
    [InlineData(Kind.DoubleLinear, 1)]
    [InlineData(Kind.DoublePower, 1)]
    [InlineData(Kind.IntPower, 0)]
    public void Reassigning_the_same_level_raises_again_except_for_the_integer_power(Kind kind, int raised)
    {
        var level = new Level(2);
        var increment = Make(kind, level);
        var seen = new List<double>();
        increment.ValueChanged += seen.Add;

        // Set(2) repeats the current level, and three kinds still announce it while the integer
        // power stays silent. That silence does not hang on an unchanged value: its rise from
        // level 0 to 1 leaves 3 at 3 and is announced.
        level.Set(2);

        Assert.Equal(raised, seen.Count);
    }

    [Theory]
    [InlineData(Kind.IntLinear, true)]
    [InlineData(Kind.DoubleLinear, false)]
    [InlineData(Kind.DoublePower, true)]
    [InlineData(Kind.IntPower, false)]
    public void A_falling_level_is_recomputed_from_the_table_and_can_rise_again(Kind kind, bool hasZeroLevel)
    {
        var level = new Level(3);
        var increment = Make(kind, level, hasZeroLevel);
        var seen = new List<double>();
        increment.ValueChanged += seen.Add;

        level.Worsen(1);
        Assert.Equal(Make(kind, new Level(2), hasZeroLevel).Value, increment.Value);

        // Level 2 less 5 stops at 0, not at -3.
        level.Worsen(5);
        Assert.Equal(Make(kind, new Level(), hasZeroLevel).Value, increment.Value);
        Assert.Equal(0, increment.Level);

        level.Upgrade(2);
        Assert.Equal(Make(kind, new Level(2), hasZeroLevel).Value, increment.Value);
        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// Counts start at 1 with the base and 0 gives 0, so linear 3 is 10 + 2 × 5 = 20 and integer
    /// power 4 is 3 × 2 × 2 × 2 = 24. The different levels and flags in the body must not alter
    /// this.
    /// </summary>
    [Theory]
    [InlineData(Kind.IntLinear, 0, 0)]
    [InlineData(Kind.IntLinear, 1, 10)]
    [InlineData(Kind.IntLinear, 3, 20)]
    [InlineData(Kind.DoubleLinear, 0, 0)]
    [InlineData(Kind.DoubleLinear, 3, 20)]
    [InlineData(Kind.DoublePower, 0, 0)]
    [InlineData(Kind.DoublePower, 1, 8)]
    [InlineData(Kind.DoublePower, 3, 18)]
    [InlineData(Kind.IntPower, 0, 0)]
    [InlineData(Kind.IntPower, 4, 24)]
    public void Value_for_count_ignores_the_zero_level_flag_and_the_current_level(Kind kind, int count, double expected)
    {
        Assert.Equal(expected, Make(kind, new Level(5), hasZeroLevel: true).GetValueForCount(count));
        Assert.Equal(expected, Make(kind, new Level(), hasZeroLevel: false).GetValueForCount(count));
    }

    /// <summary>
    /// For the linear kinds the count is a number of steps: 3 × 5 = 15. For the powers it is the
    /// level to compare with: level 4 less level 3 is 27 - 18 = 9 for doubles and 24 - 12 = 12 for
    /// integers.
    /// </summary>
    [Theory]
    [InlineData(Kind.IntLinear, 3, 15)]
    [InlineData(Kind.DoubleLinear, 3, 15)]
    [InlineData(Kind.DoublePower, 4, 9)]
    [InlineData(Kind.IntPower, 4, 12)]
    public void Different_value_at_level_three(Kind kind, int count, double expected)
    {
        Assert.Equal(expected, Make(kind, new Level(3)).GetDifferentValueForNextCount(count));
    }

    /// <summary>
    /// The sum starts with the value of the current level: 20 + 25 + 30 = 75 for three linear
    /// levels and 18 + 27 = 45 for two power levels.
    /// </summary>
    [Theory]
    [InlineData(Kind.IntLinear, 0, 0)]
    [InlineData(Kind.IntLinear, 1, 20)]
    [InlineData(Kind.IntLinear, 3, 75)]
    [InlineData(Kind.DoubleLinear, 0, 0)]
    [InlineData(Kind.DoubleLinear, 1, 20)]
    [InlineData(Kind.DoubleLinear, 3, 75)]
    [InlineData(Kind.DoublePower, 0, 0)]
    [InlineData(Kind.DoublePower, 1, 18)]
    [InlineData(Kind.DoublePower, 2, 45)]
    public void Sum_of_the_next_levels_at_level_three(Kind kind, int count, double expected)
    {
        Assert.Equal(expected, Make(kind, new Level(3)).GetSumValueForNextCount(count), 9);
    }

    [Fact]
    public void Integer_power_has_no_sum_or_budget_query()
    {
        var increment = new IntPowerIncrement(new Level(1), 3, 2);

        Assert.Throws<NotImplementedException>(() => increment.GetSumValueForNextCount(2));
        Assert.Throws<NotImplementedException>(() => increment.GetCountIterationForValue(100));
    }

    [Fact]
    public void A_flat_power_curve_sums_and_counts_its_equal_prices()
    {
        // A ratio of 1 would make the usual geometric-sum formula divide by zero, so the flat
        // curve is tested on its own. Level 4 of 10 leaves room for six: a budget of 12 buys two
        // at 5, 1000 is cut to six, and 4 still gives the minimum of one.
        var increment = new DoublePowerIncrement(new Level(4, 10), 5, 1);

        Assert.Equal(5.0, increment.Value);
        Assert.Equal(0.0, increment.GetSumValueForNextCount(0));
        Assert.Equal(15.0, increment.GetSumValueForNextCount(3));
        Assert.Equal(2, increment.GetCountIterationForValue(12));
        Assert.Equal(6, increment.GetCountIterationForValue(1000));
        Assert.Equal(1, increment.GetCountIterationForValue(4));
    }

    /// <summary>
    /// Each row builds its increment inside the delegate, with a Level made of its start and, where
    /// given, its upper limit: Level(1, 3) leaves room for two more. Spending begins with the price
    /// at the current level.
    /// </summary>
    public static TheoryData<string, Func<double, int>, double, int> Budgets => new()
    {
        // 3 + 4 fit into 10, 3 + 4 + 5 do not.
        { "linear within room", b => new IntLinearIncrement(new Level(1, 100), 3, 1).GetCountIterationForValue(b), 10, 2 },
        { "double linear within room", b => new DoubleLinearIncrement(new Level(1, 100), 3, 1).GetCountIterationForValue(b), 10, 2 },
        { "exact fit", b => new IntLinearIncrement(new Level(1, 100), 3, 1).GetCountIterationForValue(b), 12, 3 },
        // Not even one level is affordable, yet the answer is never 0 while there is room.
        { "below the price", b => new IntLinearIncrement(new Level(1, 100), 3, 1).GetCountIterationForValue(b), 2, 1 },
        { "no room", b => new IntLinearIncrement(new Level(1, 1), 3, 1).GetCountIterationForValue(b), 10, 0 },
        { "limited by room", b => new IntLinearIncrement(new Level(1, 3), 3, 1).GetCountIterationForValue(b), 100, 2 },
        { "free levels stop at 10000", b => new IntLinearIncrement(new Level(1), 0, 0).GetCountIterationForValue(b), 1, 10000 },
        { "flat price", b => new DoubleLinearIncrement(new Level(1), 1, 0).GetCountIterationForValue(b), 5, 5 },
        // Powers of two from 1: 1 + 2 fit into 5, 1 + 2 + 4 do not.
        { "power", b => new DoublePowerIncrement(new Level(1, 100), 1, 2).GetCountIterationForValue(b), 5, 2 },
        { "power below the price", b => new DoublePowerIncrement(new Level(1, 100), 1, 2).GetCountIterationForValue(b), 0.5, 1 },
        { "power limited by room", b => new DoublePowerIncrement(new Level(1, 3), 1, 2).GetCountIterationForValue(b), 1000, 2 },
        { "power of a zero price", b => new DoublePowerIncrement(new Level(1, 3), 0, 2).GetCountIterationForValue(b), 10, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(Budgets))]
    public void Count_iteration_for_a_budget(string name, Func<double, int> count, double budget, int expected)
    {
        // The row name serves as the failure message, because a delegate says nothing about which
        // case failed.
        Assert.True(expected == count(budget), name);
    }

    [Fact]
    public void Queries_change_nothing()
    {
        var level = new Level(2);
        var increment = new DoubleLinearIncrement(level, 10, 5);
        var raised = 0;
        increment.ValueChanged += _ => raised++;

        increment.GetSumValueForNextCount(5);
        increment.GetCountIterationForValue(1000);
        increment.GetDifferentValueForNextCount(3);
        increment.GetValueForCount(7);

        Assert.Equal(15.0, increment.Value);
        Assert.Equal(2, increment.Level);
        Assert.Equal(0, raised);
    }

    /// <summary>Reads an integer or double increment as doubles.</summary>
    private sealed class Probe
    {
        private readonly Func<double> _value;
        private readonly Func<int> _level;
        private readonly Func<int, double> _valueForCount;
        private readonly Func<int, double> _different;
        private readonly Func<int, double> _sum;
        private readonly Action<Action<double>> _subscribe;

        /// <summary>
        /// Lambdas widen each int to double here; method groups fit only the double overload, since
        /// a method returning int does not convert to Func&lt;int, double&gt;.
        /// </summary>
        public Probe(IIncrement<int> increment)
        {
            _value = () => increment.Value;
            _level = () => increment.Level;
            _valueForCount = c => increment.GetValueForCount(c);
            _different = c => increment.GetDifferentValueForNextCount(c);
            _sum = c => increment.GetSumValueForNextCount(c);
            _subscribe = h => increment.ValueChanged += v => h(v);
        }

        public Probe(IIncrement<double> increment)
        {
            _value = () => increment.Value;
            _level = () => increment.Level;
            _valueForCount = increment.GetValueForCount;
            _different = increment.GetDifferentValueForNextCount;
            _sum = increment.GetSumValueForNextCount;
            _subscribe = h => increment.ValueChanged += h;
        }

        /// <summary>
        /// Adding hands the subscriber to the increment's own event; removing does nothing, so a
        /// subscriber stays attached once added.
        /// </summary>
        public event Action<double> ValueChanged { add => _subscribe(value); remove { } }

        public double Value => _value();

        public int Level => _level();

        public double GetValueForCount(int count) => _valueForCount(count);

        public double GetDifferentValueForNextCount(int count) => _different(count);

        public double GetSumValueForNextCount(int count) => _sum(count);
    }
}
