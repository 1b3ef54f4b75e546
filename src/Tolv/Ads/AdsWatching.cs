using Tolv.Switches.States;

namespace Tolv.Ads;

/// <summary>The watch-an-ad control that screens listen to; its state shows whether the reward needs an ad.</summary>
public abstract class AdsWatching : State, IAdsWatching
{
    public abstract event Action<bool>? Watched;
}
