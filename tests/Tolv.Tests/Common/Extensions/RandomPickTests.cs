/*
 * Checks the random picks, shuffles and list helpers built on the shared RandomSource. Tests that
 * draw first seed it with InitState so that each run sees the same numbers, then repeat the draw
 * many times to show which results can occur. Lists and arrays shuffle by different rules: a list
 * moves every element away from its index, an array may end in any order.
 */
using System.Numerics;
using Engine;
using Tolv.Common.Extensions;

namespace Tolv.Tests.Common.Extensions;

public class RandomPickTests
{
    [Fact]
    public void Integer_range_includes_both_ends()
    {
        RandomSource.InitState(11);
        var seen = new HashSet<int>();

        for (var i = 0; i < 300; i++)
            seen.Add((3, 5).GetRandom());

        Assert.Equal(new[] { 3, 4, 5 }, seen.Order());
    }

    [Fact]
    public void Float_range_stays_inside_its_ends()
    {
        RandomSource.InitState(5);
        var range = new Vector2(8, 11);

        for (var i = 0; i < 300; i++)
            Assert.InRange(range.GetRandom(), 8f, 11f);
    }

    /// <summary>
    /// The upper end is exclusive here: between 0 and 10 no draw exceeds 9, and between 5 and 6
    /// only 5 is drawn, which is above 4 but not above 5.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 9, false)]
    [InlineData(0, 10, -1, true)]
    [InlineData(5, 6, 4, true)]
    [InlineData(5, 6, 5, false)]
    public void More_than_z_when_every_draw_decides_alike(int x, int y, int z, bool expected)
    {
        RandomSource.InitState(1);

        for (var i = 0; i < 50; i++)
            Assert.Equal(expected, RandomExtension.IsRandomXYMoreZ(x, y, z));
    }

    [Fact]
    public void Random_element_of_a_list()
    {
        RandomSource.InitState(2);
        var list = new List<string> { "a", "b", "c" };
        var seen = new HashSet<string?>();

        for (var i = 0; i < 200; i++)
            seen.Add(list.GetRandom());

        Assert.Equal(3, seen.Count);
        Assert.Null(new List<string>().GetRandom());
        Assert.Null(((List<string>?)null).GetRandom());
        // For a value type the empty result is the default, which cannot be told from a drawn 0.
        Assert.Equal(0, new int[0].GetRandom());
    }

    [Fact]
    public void Remove_last_and_its_failure_on_an_empty_list()
    {
        var list = new List<int> { 1, 2, 3 };

        list.RemoveLast();

        Assert.Equal(new[] { 1, 2 }, list);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RemoveLast());
    }

    /// <summary>
    /// Two elements have only one order in which both leave their places, so the result is the same
    /// for any seed.
    /// </summary>
    [Fact]
    public void A_two_element_list_is_always_swapped()
    {
        RandomSource.InitState(3);
        for (var i = 0; i < 20; i++)
        {
            var list = new List<int> { 1, 2 };
            list.Shuffle();
            Assert.Equal(new[] { 2, 1 }, list);
        }
    }

    [Fact]
    public void Every_element_of_a_shuffled_list_leaves_its_place()
    {
        RandomSource.InitState(4);
        for (var i = 0; i < 50; i++)
        {
            var list = Enumerable.Range(0, 6).ToList();
            list.Shuffle();
            Assert.Equal(Enumerable.Range(0, 6), list.Order());
            Assert.All(Enumerable.Range(0, 6), index => Assert.NotEqual(index, list[index]));
        }
    }

    [Fact]
    public void An_array_shuffle_can_reach_every_order_and_returns_the_array()
    {
        RandomSource.InitState(6);
        var orders = new HashSet<string>();

        for (var i = 0; i < 400; i++)
        {
            var array = new[] { 1, 2, 3 };
            Assert.Same(array, array.Shuffle());
            orders.Add(string.Join(",", array));
        }

        // Three elements have 3! = 6 orders, the unchanged one among them.
        Assert.Equal(6, orders.Count);
    }
}
