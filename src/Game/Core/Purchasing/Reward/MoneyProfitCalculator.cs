using Game.Core.World;
using Game.Core.Purchasing.Bonuses;
using Tolv.Common.Values;

namespace Game.Core.Purchasing.Reward;

/// <summary>Values minutes of income at the business's current profit rate, never below one unit per minute.</summary>
public class MoneyProfitCalculator : IProfitCalculator
{
    private const double _minimum = 1.0;

    private readonly IValue<double>[] _profits;
    private readonly TemporaryMoneyBonus _temporaryMoneyBonus;

    public MoneyProfitCalculator(BusinessState business, TemporaryMoneyBonus temporaryMoneyBonus)
        : this([business.CarWashes.ProfitPerHour, business.RentalCarOffice.ProfitPerHour, business.Fleet.RentalCars.ProfitPerHour],
            temporaryMoneyBonus)
    {
    }

    internal MoneyProfitCalculator(IValue<double>[] profits, TemporaryMoneyBonus temporaryMoneyBonus)
    {
        _profits = profits;
        _temporaryMoneyBonus = temporaryMoneyBonus;
    }

    public double Calculate(double multiplier)
    {
        var profit = 0.0;
        foreach (var value in _profits)
            profit += value.Value;

        // The temporary bonus already doubles the rates; a reward must not be doubled by it too.
        if (_temporaryMoneyBonus.Timer.IsActive)
            profit /= _temporaryMoneyBonus.MoneyBonus.Value;

        return Math.Max(profit, _minimum) * multiplier;
    }
}
