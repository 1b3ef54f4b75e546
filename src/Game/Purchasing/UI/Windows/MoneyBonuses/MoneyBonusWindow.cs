/*
 * Draws a reward from the bonus on opening, shows it, and pays that same sum when an ad is
 * reported as watched. Init supplies the bonus and the accrual and must come before Open, which
 * does nothing without a bonus. Handlers are attached only while the window is enabled. A closing
 * is passed on to the bonus through OnCanceled.
 */
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Reward;
using Game.Purchasing.Reward;
using Tolv.Ads;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>Offers a sum of money for watching an ad; closing it without watching refuses the offer.</summary>
public class MoneyBonusWindow : Window, IThreadInitiation
{
    private Localized _moneyBonusDisplay = null!;
    private AdsWatching _adsWatching = null!;
    private IRewardAccrual? _rewardAccrual;
    private MoneyBonus? _moneyBonus;
    /// <summary>
    /// Kept from opening to payment, so the sum paid is the sum shown, with no second draw.
    /// </summary>
    private double _reward;
    private bool _isListening;

    public Localized MoneyBonusDisplay { init => _moneyBonusDisplay = value; }
    public AdsWatching AdsWatching { init => _adsWatching = value; }

    /// <summary>The money drawn at the last opening.</summary>
    public double Reward => _reward;

    public void Init()
    {
        // Both lookups throw when their source is missing, so a wrong start-up order fails here
        // and not later at payment.
        var bonus = GameInfo.Instance?.Purchases.AdsBonuses.MoneyBonus ?? throw new InvalidOperationException("The money bonus is missing.");
        var accrual = RewardAccrual.Instance ?? throw new InvalidOperationException("The reward accrual is missing.");
        Init(bonus, accrual);
    }

    public void Init(MoneyBonus moneyBonus, IRewardAccrual rewardAccrual)
    {
        _moneyBonus = moneyBonus;
        _rewardAccrual = rewardAccrual;
    }

    public override void Open()
    {
        if (_moneyBonus is null)
            return;
        // Drawn before base.Open so that the text already holds the new sum when the window
        // appears. Calling Open again draws again and replaces the earlier sum.
        _reward = _moneyBonus.GetReward();
        _moneyBonusDisplay.SetAmount(_reward, 0);
        base.Open();
    }

    protected override void OnEnable()
    {
        // The flag keeps repeated enabling from attaching OnWatched twice, which would call it
        // twice per ad.
        if (_isListening)
            return;
        _adsWatching.Watched += OnWatched;
        Closing += OnClosing;
        _isListening = true;
    }

    protected override void OnDisable()
    {
        if (!_isListening)
            return;
        _adsWatching.Watched -= OnWatched;
        Closing -= OnClosing;
        _isListening = false;
    }

    private void OnWatched(bool watched)
    {
        // A second report of the same break, after the window has begun to close, pays nothing more.
        if (State is not (StateWindow.Open or StateWindow.Opening) || _moneyBonus is null)
            return;
        // Payment comes first, then the bonus is told, which also makes the offer panel slide
        // away. Close goes last because the check above needs the window still open or opening.
        _rewardAccrual?.Accrue(RewardType.SoftCurrency, _reward);
        _moneyBonus.OnWatched();
        Close();
    }

    private void OnClosing(Window window) => _moneyBonus?.OnCanceled();
}
