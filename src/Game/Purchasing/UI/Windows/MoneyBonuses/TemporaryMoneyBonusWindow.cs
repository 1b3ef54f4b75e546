/*
 * Shows whether the income bonus is running and activates it for each ad report. Init takes the
 * bonus, fills in the minutes and ties the timer display to the bonus's timer. Listen and Unlisten
 * follow the window's enabling and disabling, and the timer's start and stop events flip the
 * switch between the running and idle texts.
 */
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Tolv.Ads;
using Tolv.Initialization;
using Tolv.Localization.Localized;
using Tolv.ScientificNotation;
using Tolv.Switches.States;
using Tolv.Time.Timer.UI;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>Doubles incomes for twenty minutes per watched ad; it stays open so that ads can be stacked.</summary>
public class TemporaryMoneyBonusWindow : Window, IThreadInitiation
{
    private Localized _bonusDisplay = null!;
    private TimerDisplay _timerDisplay = null!;
    private State _activelySwitch = null!;
    private AdsWatching _adsWatching = null!;
    private TemporaryMoneyBonus? _bonus;
    /// <summary>
    /// True only while the handlers are attached to the current _bonus; it guards against double
    /// subscription.
    /// </summary>
    private bool _isListening;

    public Localized BonusDisplay { init => _bonusDisplay = value; }
    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public State ActivelySwitch { init => _activelySwitch = value; }
    public AdsWatching AdsWatching { init => _adsWatching = value; }

    public void Init() => Init(GameInfo.Instance?.Purchases.AdsBonuses.TemporaryMoneyBonus
        ?? throw new InvalidOperationException("The temporary money bonus is missing."));

    public void Init(TemporaryMoneyBonus bonus)
    {
        // The old bonus must be released before _bonus is replaced. Otherwise Unlisten would look
        // at the new timer and the old one would go on calling Refresh.
        var wasListening = _isListening;
        if (wasListening)
            Unlisten();
        _bonus = bonus;
        _bonusDisplay.SetAmount(TemporaryMoneyBonus.BonusTime / 60, 0);
        _timerDisplay.Init(bonus.Timer);
        // OnEnable attaches nothing while _bonus is null, so a window already active before Init
        // has to catch up here. An inactive one waits for its OnEnable.
        if (wasListening || GameObject.ActiveInHierarchy)
            Listen();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => Unlisten();

    private void Listen()
    {
        if (_isListening || _bonus is null)
            return;
        _bonus.Timer.Started += Refresh;
        _bonus.Timer.Stopped += Refresh;
        _adsWatching.Watched += OnWatched;
        _isListening = true;
        // The timer may have started or stopped while nobody listened, so the switch is brought up
        // to date at once.
        Refresh();
    }

    private void Unlisten()
    {
        if (!_isListening || _bonus is null)
            return;
        _bonus.Timer.Started -= Refresh;
        _bonus.Timer.Stopped -= Refresh;
        _adsWatching.Watched -= OnWatched;
        _isListening = false;
    }

    /// <summary>
    /// The null-forgiving mark holds because Refresh runs only from Listen, past its null check, or
    /// from a timer attached there.
    /// </summary>
    private void Refresh() => _activelySwitch.IsOn = _bonus!.Timer.IsActive;

    /// <summary>
    /// The window is not closed here, so another ad can be watched straight away and Activate
    /// called again.
    /// </summary>
    private void OnWatched(bool watched) => _bonus?.Activate();
}
