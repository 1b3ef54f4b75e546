/*
 * Ties a booster of value 2 to a timer: Activate adds seconds, and the timer's Started and Stopped
 * events switch the booster on and off. Only the timer is saved, and the booster's state is
 * derived from it again on construction.
 */
using Game.Core.Purchasing.Bonuses.Data;
using Tolv.Boosters.Common;
using Tolv.Time.Timer;

namespace Game.Core.Purchasing.Bonuses;

/// <summary>Doubles the business's incomes while its timer runs; each activation adds twenty minutes.</summary>
public class TemporaryMoneyBonus
{
    public const double BonusTime = 1200;

    private readonly Booster _moneyBonus = new(2, false);

    public TimeTimer Timer { get; }

    public IBooster MoneyBonus => _moneyBonus;

    public TemporaryMoneyBonus(TemporaryMoneyBonusStateData stateData)
    {
        Timer = new TimeTimer();
        Timer.Started += OnTimerStarted;
        Timer.Stopped += OnTimerStopped;
        Timer.Add(stateData.TimerData);
        // Sets the booster from the restored timer itself, so a bonus still running doubles
        // incomes without relying on Started.
        if (Timer.IsActive)
            _moneyBonus.SetActive(true);
    }

    public void Activate() => Activate(BonusTime);

    public void Activate(double seconds) => Timer.Add(seconds);

    public TemporaryMoneyBonusStateData GetStateData() => new() { TimerData = Timer.GetData() };

    private void OnTimerStarted() => _moneyBonus.SetActive(true);

    private void OnTimerStopped() => _moneyBonus.SetActive(false);
}
