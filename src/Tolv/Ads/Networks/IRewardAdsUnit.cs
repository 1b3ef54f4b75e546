namespace Tolv.Ads.Networks;

/// <summary>One ad unit of a network's adapter: one unit id and its loading state.</summary>
public interface IRewardAdsUnit
{
    TypeLoadingAds TypeLoadingAds { get; }

    /// <summary>Starts loading an ad; the state is <see cref="TypeLoadingAds.Loading"/> until the network answers.</summary>
    void RequestRewardedAd();

    /// <summary>Shows the loaded ad; asked only while the unit is <see cref="TypeLoadingAds.Ready"/>.</summary>
    void Show(Action giveReward);
}
