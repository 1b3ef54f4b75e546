using System.Numerics;
using Engine;
using Tolv.Time;
using Game.Core.Purchasing.Reward;

namespace Game.Core.Purchasing.Bonuses;

/// <summary>A sum of money offered every few minutes for watching an ad.</summary>
public class MoneyBonus
{
    private const double _firstOfferSeconds = 120;
    private const double _pauseTimeSeconds = 240;
    private const double _canceledPauseTimeSeconds = 120;

    private readonly Func<IProfitCalculator?> _calculator;
    private DateTimeOffset _nextOfferTime;

    public event Action? Watched;

    /// <summary>The range of minutes of income paid, both ends included.</summary>
    public Vector2 MultiplierMinutes { get; } = new(8, 11);

    public DateTimeOffset NextOfferTime => _nextOfferTime;

    public MoneyBonus()
        : this(() => RewardAccrualLookup.Find()?.MoneyProfitCalculator)
    {
    }

    internal MoneyBonus(Func<IProfitCalculator?> calculator)
    {
        _calculator = calculator;
        _nextOfferTime = Now.AddSeconds(_firstOfferSeconds);
    }

    private static DateTimeOffset Now => WallClock.Now;

    public bool IsReady() => Now >= _nextOfferTime;

    public double GetReward()
    {
        var minutes = RandomSource.Range(MultiplierMinutes.X, MultiplierMinutes.Y);
        var calculator = _calculator() ?? throw new InvalidOperationException("The reward accrual has no profit calculator yet.");
        return calculator.Calculate(minutes);
    }

    public void OnWatched()
    {
        _nextOfferTime = Now.AddSeconds(_pauseTimeSeconds);
        Watched?.Invoke();
    }

    /// <summary>Closing the window after a watched bonus does nothing, so the longer pause stands.</summary>
    public void OnCanceled()
    {
        if (!IsReady())
            return;
        _nextOfferTime = Now.AddSeconds(_canceledPauseTimeSeconds);
        Watched?.Invoke();
    }
}
