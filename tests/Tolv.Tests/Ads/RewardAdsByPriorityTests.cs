/*
 * Checks how RewardAdsByPriority picks among ad units ranked by their array order. Each theory row
 * spells the units as one letter per state, and Units turns the string into fakes that count the
 * calls they get. Expected reloads are a second string of the same length, compared index by index
 * with the request counts.
 */
using Tolv.Ads;
using Tolv.Ads.Networks;

namespace Tolv.Tests.Ads;

public class RewardAdsByPriorityTests
{
    private sealed class Unit(TypeLoadingAds state) : IRewardAdsUnit
    {
        public TypeLoadingAds TypeLoadingAds { get; private set; } = state;
        public int Requests { get; private set; }
        public int Shows { get; private set; }

        /// <summary>
        /// Leaves the failed state as well as counting, so looking at the same unit twice in one
        /// call would not request it twice.
        /// </summary>
        public void RequestRewardedAd()
        {
            Requests++;
            TypeLoadingAds = TypeLoadingAds.Loading;
        }

        public void Show(Action giveReward) => Shows++;
    }

    // Units in priority order: R ready, L loading, E failed.
    private static Unit[] Units(string states) =>
        [.. states.Select(c => new Unit(c switch { 'R' => TypeLoadingAds.Ready, 'L' => TypeLoadingAds.Loading, _ => TypeLoadingAds.Error }))];

    [Theory]
    [InlineData("R", 0, "-")]
    [InlineData("LR", 1, "--")]
    [InlineData("ELR", 2, "x--")]
    [InlineData("RE", 0, "--")]
    [InlineData("LEL", -1, "-x-")]
    [InlineData("EE", -1, "xx")]
    public void Show_takes_the_first_ready_unit_and_reloads_the_failed_units_it_passes(string states, int shown, string reloaded)
    {
        var units = Units(states);
        var priority = new RewardAdsByPriority(units);

        // An expected index of -1 means no unit is shown, so the sign also gives the expected
        // return value. In "ELR" the failed unit 0 is reloaded, the loading unit 1 is skipped and
        // unit 2 is shown; in "RE" the failed unit behind the ready one is left alone.
        Assert.Equal(shown >= 0, priority.Show(() => { }));

        for (var i = 0; i < units.Length; i++)
        {
            Assert.Equal(i == shown ? 1 : 0, units[i].Shows);
            Assert.Equal(reloaded[i] == 'x' ? 1 : 0, units[i].Requests);
        }
    }

    [Theory]
    [InlineData("R", true, "-")]
    [InlineData("LR", true, "--")]
    [InlineData("ER", true, "x-")]
    [InlineData("LE", false, "-x")]
    [InlineData("LL", false, "--")]
    public void Asking_for_readiness_reloads_a_failed_unit(string states, bool ready, string reloaded)
    {
        var units = Units(states);
        var priority = new RewardAdsByPriority(units);

        Assert.Equal(ready, priority.IsReadyAds());

        for (var i = 0; i < units.Length; i++)
            Assert.Equal(reloaded[i] == 'x' ? 1 : 0, units[i].Requests);
        // Asking may start a load but must not use up an ad.
        Assert.All(units, unit => Assert.Equal(0, unit.Shows));
    }

    [Theory]
    [InlineData("ELR", TypeLoadingAds.Ready)]
    [InlineData("ELE", TypeLoadingAds.Loading)]
    [InlineData("EE", TypeLoadingAds.Error)]
    [InlineData("", TypeLoadingAds.Error)]
    public void The_network_state_is_its_best_unit(string states, TypeLoadingAds expected)
    {
        Assert.Equal(expected, new RewardAdsByPriority(Units(states)).GetTypeLoadingAds());
    }
}
