/*
 * Ties a badge to one income bonus: Init subscribes to its timer, Refresh copies the timer's
 * active state to the badge's switch, and Unlisten drops the subscriptions on a new Init or on
 * destroy.
 */
using Engine;
using Game.Core;
using Game.Core.Purchasing.Bonuses;
using Tolv.Initialization;
using Tolv.Switches.States;
using Tolv.Time.Timer.UI;

namespace Game.Purchasing.UI.Display;

/// <summary>The main screen's badge of the running income bonus: shown while its timer runs, with the time left.</summary>
public class TemporaryMoneyBonusDisplay : Behaviour, IInitiation
{
    private State _activeSwitch = null!;
    private TimerDisplay _timerDisplay = null!;
    private TemporaryMoneyBonus? _bonus;

    public State ActiveSwitch { init => _activeSwitch = value; }
    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }

    public void Init() => Init(GameInfo.Instance?.Purchases.AdsBonuses.TemporaryMoneyBonus
        ?? throw new InvalidOperationException("The temporary money bonus is missing."));

    public void Init(TemporaryMoneyBonus bonus)
    {
        // Lets go of any earlier bonus first, so a second Init doesn't leave Refresh subscribed
        // twice or tied to the old timer.
        Unlisten();
        _bonus = bonus;
        _bonus.Timer.Started += Refresh;
        _bonus.Timer.Stopped += Refresh;
        _timerDisplay.Init(bonus.Timer);
        // Sets the badge at once, since a timer already running won't raise Started for this
        // listener.
        Refresh();
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (_bonus is null)
            return;
        _bonus.Timer.Started -= Refresh;
        _bonus.Timer.Stopped -= Refresh;
        _bonus = null;
    }

    private void Refresh() => _activeSwitch.IsOn = _bonus!.Timer.IsActive;
}
