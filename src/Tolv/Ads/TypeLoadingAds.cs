namespace Tolv.Ads;

/// <summary>Where one ad unit stands; stored as int.</summary>
public enum TypeLoadingAds
{
    /// <summary>No ad; a new load starts the next time the unit is asked.</summary>
    Error = 0,
    Ready = 1,
    Loading = 2,
}
