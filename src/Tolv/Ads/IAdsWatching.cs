namespace Tolv.Ads;

/// <summary>A control that reports a reward earned: true after a watched ad, false when ads are off and the reward is free.</summary>
public interface IAdsWatching
{
    event Action<bool>? Watched;
}
