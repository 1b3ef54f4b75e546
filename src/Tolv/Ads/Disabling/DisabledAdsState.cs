/*
 * Mirrors the ads-off flag into IsOn: Awake reads it once and, if it is still unset, listens for
 * the purchase.
 */
using Tolv.Switches.States;

namespace Tolv.Ads.Disabling;

/// <summary>A state that is on once ads are turned off, for artwork that shows it.</summary>
public class DisabledAdsState : State
{
    private DisabledAds? _disabledAds;

    protected override void Awake()
    {
        _disabledAds = DisabledAds.Instance;
        if (_disabledAds is null)
        {
            IsOn = false;
            return;
        }
        IsOn = _disabledAds.IsPurchased;
        if (!_disabledAds.IsPurchased)
            _disabledAds.Purchased += OnPurchased;
    }

    protected override void OnDestroy()
    {
        if (_disabledAds is not null)
            _disabledAds.Purchased -= OnPurchased;
    }

    private void OnPurchased()
    {
        // Purchase raises the event on every call, but the flag never goes back, so the first one
        // is enough.
        _disabledAds!.Purchased -= OnPurchased;
        IsOn = _disabledAds.IsPurchased;
    }
}
