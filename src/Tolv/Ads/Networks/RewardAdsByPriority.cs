namespace Tolv.Ads.Networks;

/// <summary>
/// A network's units in priority order. A unit whose load failed is asked to load again whenever the walk
/// reaches it, so an adapter keeps retrying for as long as the game wants ads.
/// </summary>
public sealed class RewardAdsByPriority
{
    private readonly IRewardAdsUnit[] _units;

    public RewardAdsByPriority(IEnumerable<IRewardAdsUnit> units)
    {
        _units = [.. units];
    }

    public IReadOnlyList<IRewardAdsUnit> Units => _units;

    public bool IsReadyAds()
    {
        foreach (var unit in _units)
        {
            switch (unit.TypeLoadingAds)
            {
                case TypeLoadingAds.Ready:
                    return true;
                case TypeLoadingAds.Error:
                    unit.RequestRewardedAd();
                    break;
            }
        }
        return false;
    }

    /// <summary>Shows the first ready unit; false when none was ready.</summary>
    public bool Show(Action callback)
    {
        foreach (var unit in _units)
        {
            switch (unit.TypeLoadingAds)
            {
                case TypeLoadingAds.Ready:
                    unit.Show(callback);
                    return true;
                case TypeLoadingAds.Error:
                    unit.RequestRewardedAd();
                    break;
            }
        }
        return false;
    }

    public TypeLoadingAds GetTypeLoadingAds()
    {
        var loading = false;
        foreach (var unit in _units)
        {
            if (unit.TypeLoadingAds == TypeLoadingAds.Ready)
                return TypeLoadingAds.Ready;
            loading |= unit.TypeLoadingAds == TypeLoadingAds.Loading;
        }
        return loading ? TypeLoadingAds.Loading : TypeLoadingAds.Error;
    }
}
