using Tolv.Common;

namespace Tolv.Ads.Disabling;

/// <summary>Whether the player has turned ads off; once purchased, every ad reward is granted at once.</summary>
public class DisabledAds : Singleton<DisabledAds>
{
    public event Action? Purchased;

    public bool IsPurchased { get; private set; }

    public DisabledAds(DisabledAdsStateData stateData)
    {
        Instance = this;
        IsPurchased = stateData.IsPurchased;
    }

    /// <summary>Every call raises <see cref="Purchased"/>, so late listeners can still react.</summary>
    public void Purchase()
    {
        IsPurchased = true;
        Purchased?.Invoke();
    }

    public DisabledAdsStateData GetStateData() => new() { IsPurchased = IsPurchased };
}
