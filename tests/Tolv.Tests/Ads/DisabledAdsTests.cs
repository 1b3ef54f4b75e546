/*
 * Checks that a purchase sets the flag, is announced on each call, and survives a round trip
 * through the state data.
 */
using Engine.Hosting;
using Tolv.Ads.Disabling;

namespace Tolv.Tests.Ads;

public class DisabledAdsTests
{
    [Fact]
    public void Purchasing_turns_ads_off_for_good_and_every_purchase_is_announced()
    {
        using var host = new GameHost(new HeadlessBackend());
        var ads = new DisabledAds(default);
        var announced = 0;
        ads.Purchased += () => announced++;

        ads.Purchase();
        ads.Purchase();

        Assert.True(ads.IsPurchased);
        Assert.Equal(2, announced);
        Assert.True(ads.GetStateData().IsPurchased);
        Assert.True(new DisabledAds(ads.GetStateData()).IsPurchased);
        // A second DisabledAds was built on the line before, so this also shows that a later one
        // does not take Instance over.
        Assert.Same(ads, DisabledAds.Instance);
    }
}
