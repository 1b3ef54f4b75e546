using System.Collections;
using Engine;
using Engine.UI;
using Tolv.Ads.Disabling;
using Tolv.Localization.Localized;

namespace Tolv.Ads.UI;

/// <summary>
/// The two-button watch control. It is on while a reward needs an ad; its buttons can be pressed only when an ad
/// is ready or ads are off, and a press ends in <see cref="Watched"/>.
/// </summary>
public class AdsButtonsState : AdsWatching
{
    private const float ReadinessCheckSeconds = 1f;

    // One wait for every check: the check runs as long as the control lives, and a new wait each second is garbage.
    private readonly WaitForSecondsRealtime _readinessCheck = new(ReadinessCheckSeconds);

    private Localized? _firstDescription;
    private Localized? _secondDescription;
    private Button? _firstButton;
    private Button? _secondButton;
    private DisabledAds? _disabledAds;
    private Advertisements? _advertisements;

    public override event Action<bool>? Watched;

    public Localized FirstDescription { init => _firstDescription = value; }
    public Localized SecondDescription { init => _secondDescription = value; }
    public Button FirstButton { init => _firstButton = value; }
    public Button SecondButton { init => _secondButton = value; }

    private bool AdsDisabled => _disabledAds is { IsPurchased: true };

    protected override void Awake()
    {
        _disabledAds = DisabledAds.Instance;
        _advertisements = Advertisements.Instance;
        if (_firstButton is not null)
            _firstButton.Clicked += WatchAds;
        if (_secondButton is not null)
            _secondButton.Clicked += WatchAds;
    }

    protected override void OnEnable()
    {
        // The flag may be made after this control, when the saved game loads late.
        _disabledAds ??= DisabledAds.Instance;
        _advertisements ??= Advertisements.Instance;
        if (_disabledAds is not null)
            _disabledAds.Purchased += OnPurchased;
        OnPurchased();
        StartCoroutine(FollowReadiness());
    }

    protected override void OnDisable()
    {
        if (_disabledAds is not null)
            _disabledAds.Purchased -= OnPurchased;
    }

    protected override void OnDestroy()
    {
        if (_firstButton is not null)
            _firstButton.Clicked -= WatchAds;
        if (_secondButton is not null)
            _secondButton.Clicked -= WatchAds;
    }

    public void WatchAds()
    {
        if (AdsDisabled)
        {
            Watched?.Invoke(false);
            return;
        }
        _advertisements?.TryLoadingRewardAds(OnWatched);
        RefreshButtons();
    }

    /// <summary>Shows the same text on both buttons, such as the minutes an ad takes off a build.</summary>
    public void SetDescription(string description)
    {
        _firstDescription?.SetValue(description);
        _secondDescription?.SetValue(description);
    }

    private void OnWatched() => Watched?.Invoke(true);

    private void OnPurchased()
    {
        IsOn = !AdsDisabled;
        RefreshButtons();
    }

    // Networks tell of no change of readiness, and asking them is what makes a failed unit load again.
    private IEnumerator FollowReadiness()
    {
        while (true)
        {
            yield return _readinessCheck;
            RefreshButtons();
        }
    }

    private void RefreshButtons()
    {
        var canWatch = AdsDisabled
            || (_advertisements is not null && !_advertisements.IsWaiting && _advertisements.IsReadyRewardAds());
        if (_firstButton is not null)
            _firstButton.Interactable = canWatch;
        if (_secondButton is not null)
            _secondButton.Interactable = canWatch;
    }
}
