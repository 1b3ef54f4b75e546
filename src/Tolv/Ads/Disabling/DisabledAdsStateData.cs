namespace Tolv.Ads.Disabling;

/// <summary>Saved ad-disabling flag.</summary>
public struct DisabledAdsStateData
{
    public bool IsPurchased;
}
