/*
 * Checks how Advertisements answers a request for a rewarded ad. It shows the first ready network
 * in priority order, or else opens the loading overlay and waits until an ad is ready, the overlay
 * is closed or ten seconds pass. Tests script the networks through AdsWorld, play time forward,
 * and call GrantLast or a stored callback to act as the network reporting a reward.
 */
namespace Tolv.Tests.Ads;

public class AdvertisementsTests
{
    // R: the network has an ad ready; -: its units are loading or failed.
    [Theory]
    [InlineData("R", 0)]
    [InlineData("RR", 0)]
    [InlineData("-R", 1)]
    [InlineData("--R", 2)]
    [InlineData("-RR", 1)]
    [InlineData("---", -1)]
    public void The_first_ready_network_in_priority_order_shows_the_ad(string readiness, int expectedNetwork)
    {
        using var world = new AdsWorld(readiness);
        var rewards = 0;

        world.Advertisements.TryLoadingRewardAds(() => rewards++);

        for (var i = 0; i < readiness.Length; i++)
        {
            // An expected index of -1 matches no network, so in that case all of them must have
            // shown nothing.
            Assert.Equal(i == expectedNetwork ? 1 : 0, world.Networks[i].Shown.Count);
            // Networks below the one that showed are never bothered.
            if (expectedNetwork >= 0 && i > expectedNetwork)
                Assert.Equal(0, world.Networks[i].Asked);
        }
        Assert.Equal(expectedNetwork < 0, world.Loading.IsOpen);
        Assert.Equal(expectedNetwork < 0, world.Advertisements.IsWaiting);
        if (expectedNetwork >= 0)
        {
            world.Networks[expectedNetwork].GrantLast();
            Assert.Equal(1, rewards);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_network_is_initialised_once_with_the_test_flag(bool isTestMode)
    {
        using var world = new AdsWorld("-R-", isTestMode);

        // The flag has to reach networks with and without an ad alike.
        Assert.All(world.Networks, network => Assert.Equal(isTestMode, network.InitTestMode));
    }

    [Fact]
    public void An_ad_that_becomes_ready_while_waiting_is_shown_then_and_the_overlay_closes()
    {
        using var world = new AdsWorld("--");
        var rewards = 0;
        world.Advertisements.TryLoadingRewardAds(() => rewards++);

        world.Play(2.5);
        Assert.True(world.Loading.IsOpen);
        world.Networks[1].Ready = true;
        // Together with the 2.5 seconds before, this passes the third whole second, so looking for
        // an ad once a second is often enough.
        world.Play(0.6);

        Assert.Single(world.Networks[1].Shown);
        Assert.False(world.Loading.IsOpen);
        Assert.False(world.Advertisements.IsWaiting);
        world.Networks[1].GrantLast();
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void With_no_ad_the_overlay_gives_up_after_ten_seconds_and_grants_nothing()
    {
        using var world = new AdsWorld("--");
        var closed = 0;
        world.Loading.Closed += () => closed++;
        world.Advertisements.TryLoadingRewardAds(() => Assert.Fail("No ad was shown, so nothing may be granted."));

        world.Play(9.5);
        Assert.True(world.Loading.IsOpen);
        // The overlay is open at 9.5 seconds and gone by 10.5, which brackets the ten-second
        // limit.
        world.Play(1);

        Assert.False(world.Loading.IsOpen);
        Assert.False(world.Advertisements.IsWaiting);
        Assert.Equal(1, closed);
        // An ad arriving after the wait has ended must not appear unasked.
        world.Networks[0].Ready = true;
        world.Play(3);
        Assert.Empty(world.Networks[0].Shown);
    }

    [Fact]
    public void Closing_the_overlay_cancels_the_wait_so_a_later_ad_is_not_shown()
    {
        using var world = new AdsWorld("-");
        world.Advertisements.TryLoadingRewardAds(() => { });
        world.Play(2);

        world.CloseButton.Press();
        world.Networks[0].Ready = true;
        // Only 7 seconds have passed in total, so it is the close button and not the ten-second
        // limit that ended the wait.
        world.Play(5);

        Assert.False(world.Loading.IsOpen);
        Assert.False(world.Advertisements.IsWaiting);
        Assert.Empty(world.Networks[0].Shown);
    }

    [Fact]
    public void A_second_wait_replaces_the_first_so_only_one_ad_is_shown()
    {
        using var world = new AdsWorld("-");
        var first = 0;
        var second = 0;
        world.Advertisements.TryLoadingRewardAds(() => first++);
        world.Play(1.5);
        // Made while the first request is still waiting; the first callback is dropped, not queued
        // behind this one.
        world.Advertisements.TryLoadingRewardAds(() => second++);

        world.Networks[0].Ready = true;
        world.Play(1.1);
        world.Networks[0].GrantLast();

        Assert.Single(world.Networks[0].Shown);
        // The single grant goes to the later request alone.
        Assert.Equal((0, 1), (first, second));
        Assert.False(world.Loading.IsOpen);
    }

    [Fact]
    public void A_reward_reported_from_another_thread_is_granted_once_on_the_main_thread()
    {
        using var world = new AdsWorld("R");
        var grantedOn = new List<int>();
        world.Advertisements.TryLoadingRewardAds(() => grantedOn.Add(Environment.CurrentManagedThreadId));

        // Holds the callback given to the network, so it can be called from any thread and more
        // than once.
        var grant = world.Networks[0].Shown[0];
        var sdkThread = new Thread(() => { grant(); grant(); });
        sdkThread.Start();
        sdkThread.Join();
        // Join guarantees both calls have finished, so an empty list means the reward is waiting
        // for the main thread and not merely late.
        Assert.Empty(grantedOn);
        world.Host.Step(1 / 60f);
        // A third report, now after the reward was paid, must be ignored too.
        grant();
        world.Host.Step(1 / 60f);

        Assert.Equal([world.Host.MainThread.ThreadId], grantedOn);
    }
}
