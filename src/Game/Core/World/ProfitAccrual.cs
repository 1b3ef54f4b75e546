/*
 * Listens to the world clock and pays into the money currency a share of whatever the profit value
 * is at that moment. Accrue can also be called directly, and then pays the same share at once.
 */
using Tolv.Common.Currency;
using Tolv.Common.Values;

namespace Game.Core.World;

/// <summary>Pays a quarter of an hourly profit at every quarter hour of the world clock.</summary>
public class ProfitAccrual
{
    private readonly WorldTime _worldTime;
    private readonly ICurrency<double> _money;
    private readonly IValue<double> _profit;

    public event Action<double>? Accrued;

    public ProfitAccrual(IValue<double> profit)
        : this(profit,
            WorldTime.Instance ?? throw new InvalidOperationException("The world clock must exist before a profit accrual."),
            GameCurrency.Instance?.Money ?? throw new InvalidOperationException("The money must exist before a profit accrual."))
    {
    }

    internal ProfitAccrual(IValue<double> profit, WorldTime worldTime, ICurrency<double> money)
    {
        _profit = profit;
        _worldTime = worldTime;
        _money = money;
        _worldTime.MinuteChanged += OnMinuteChanged;
    }

    public void Accrue()
    {
        // An hourly profit of 1200 pays 300 here, and four such payments make up the hour.
        var amount = _profit.Value * 0.25;
        _money.Add(amount);
        Accrued?.Invoke(amount);
    }

    private void OnMinuteChanged(int minute)
    {
        // Minutes 0, 15, 30 and 45 pay; other minutes do nothing.
        if (minute % 15 == 0)
            Accrue();
    }
}
