using System.Collections;
using Engine;
using Tolv.Ads.UI;
using Tolv.Common;

namespace Tolv.Ads;

/// <summary>
/// The one front to the ad networks: asks them in priority order for a ready rewarded ad, and while none is
/// ready keeps the loading overlay up for a few seconds, showing the first ad that becomes ready.
/// </summary>
public class Advertisements : SingletonBehaviour<Advertisements>
{
    private const int Patience = 10;

    // One wait for every second of patience.
    private readonly WaitForSecondsRealtime _second = new(1f);

    private LoadingAds? _loadingAds;
    private bool _isTestMode;
    private List<AdsNetwork>? _adsNetworks;
    private bool _isInit;
    private Coroutine? _waiting;
    private SynchronizationContext? _mainThread;

    public LoadingAds LoadingAds { init => _loadingAds = value; }

    /// <summary>All networks use their test units.</summary>
    public bool IsTestMode { init => _isTestMode = value; }

    /// <summary>The networks, highest priority first.</summary>
    public IReadOnlyList<AdsNetwork> AdsNetworks { init => _adsNetworks = [.. value]; }

    /// <summary>Whether the overlay is waiting for an ad to become ready.</summary>
    public bool IsWaiting => _waiting is not null;

    /// <summary>Whether an ad or the loading overlay covers the screen: whatever lies under it waits.</summary>
    public bool IsShowing
    {
        get
        {
            if (_loadingAds is { IsOpen: true })
                return true;
            foreach (var network in _adsNetworks ?? [])
            {
                if (network is { IsShowingAd: true })
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Closes what covers the screen as its own button would: a showing ad (skipped before its end) or the loading
    /// overlay (the wait is given up); false when nothing shows.
    /// </summary>
    public bool CloseShowing()
    {
        foreach (var network in _adsNetworks ?? [])
        {
            if (network is not null && network.CloseAd())
                return true;
        }
        if (_loadingAds is not { IsOpen: true })
            return false;
        CloseLoading();
        return true;
    }

    protected override void OnAwake() => Init();

    protected override void OnDisable()
    {
        if (_waiting is not null)
            CloseLoading();
    }

    public void Init()
    {
        _isInit = true;
        // Networks may report a reward from their own threads; it must come back to the frames' thread.
        _mainThread = SynchronizationContext.Current;
        _adsNetworks ??= new List<AdsNetwork>();
        foreach (var network in _adsNetworks)
            network?.Init(_isTestMode);
    }

    public bool IsReadyRewardAds()
    {
        if (!_isInit)
            Init();
        foreach (var network in _adsNetworks!)
        {
            if (network is not null && network.IsReadyRewardAds())
                return true;
        }
        return false;
    }

    /// <summary>Shows an ad of the first network that starts one; false when none did.</summary>
    public bool ShowRewardAds(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_isInit)
            Init();
        var once = new MainThreadCallback(callback, _mainThread);
        foreach (var network in _adsNetworks!)
        {
            if (network is not null && network.ShowRewardAds(once.Invoke))
                return true;
        }
        return false;
    }

    /// <summary>Shows an ad now if one is ready, otherwise waits for one behind the loading overlay.</summary>
    public void TryLoadingRewardAds(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A network that said it was ready but then refused to show is waited for like one that is loading.
        if (IsReadyRewardAds() && ShowRewardAds(callback))
            return;
        OnLoadingAdsClosed();
        if (_loadingAds is not null)
        {
            _loadingAds.Closed += OnLoadingAdsClosed;
            _loadingAds.Open();
        }
        _waiting = StartCoroutine(WaitForAds(callback));
    }

    /// <summary>Stops the running wait; the overlay's close button cancels the wait this way.</summary>
    public void OnLoadingAdsClosed()
    {
        if (_loadingAds is not null)
            _loadingAds.Closed -= OnLoadingAdsClosed;
        if (_waiting is not null)
            StopCoroutine(_waiting);
        _waiting = null;
    }

    private IEnumerator WaitForAds(Action callback)
    {
        var patience = Patience;
        while (true)
        {
            // Real seconds: the wait is the player's, whatever the game's time scale.
            yield return _second;
            patience--;
            var shown = IsReadyRewardAds() && ShowRewardAds(callback);
            if (shown || patience <= 0)
            {
                // This routine is ending by itself: nothing to stop.
                _waiting = null;
                CloseLoading();
                yield break;
            }
        }
    }

    private void CloseLoading()
    {
        OnLoadingAdsClosed();
        _loadingAds?.Close();
    }
}
