namespace Tolv.Ads.Networks.HouseBreak;

/// <summary>
/// The desktop's ad network: a short sponsor card for the game itself, always at hand, so a reward never waits
/// on anything from outside.
/// </summary>
public class HouseBreakAds : AdsNetwork
{
    private HouseBreakPanel? _panel;

    public HouseBreakPanel Panel { init => _panel = value; }

    // The card is the same in test mode: there is no outside unit to swap for a test one.
    public override void Init(bool isTestMode) { }

    public override bool IsReadyRewardAds() => _panel is not null && !_panel.IsShowing;

    public override bool ShowRewardAds(Action callback) => _panel is not null && _panel.Show(callback);

    public override bool IsShowingAd => _panel is { IsShowing: true };

    // Before the end it is the skip button (nothing is granted), after it the close button.
    public override bool CloseAd()
    {
        if (_panel is not { IsShowing: true })
            return false;
        _panel.Close();
        return true;
    }
}
