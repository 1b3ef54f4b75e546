using Engine;

namespace Tolv.Ads;

/// <summary>One ad network behind the common front: each network is its own adapter of this shape.</summary>
public abstract class AdsNetwork : Behaviour
{
    public abstract void Init(bool isTestMode);

    /// <summary>Whether an ad can be shown now; asking may start a reload of failed units.</summary>
    public abstract bool IsReadyRewardAds();

    /// <summary>True when this network started showing an ad; <paramref name="callback"/> is called when the ad grants its reward.</summary>
    public abstract bool ShowRewardAds(Action callback);

    /// <summary>Whether this network's ad covers the screen now.</summary>
    public virtual bool IsShowingAd => false;

    /// <summary>Closes the ad now showing as its own close or skip button would; false when none shows.</summary>
    public virtual bool CloseAd() => false;
}
