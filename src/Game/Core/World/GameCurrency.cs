using Game.Core.World.Data;
using Tolv.Common;
using Tolv.Common.Currency;
using Tolv.ScientificNotation;

namespace Game.Core.World;

/// <summary>The player's money (a double beyond any integer range) and gems.</summary>
public class GameCurrency : Singleton<GameCurrency>
{
    public ICurrency<double> Money { get; }

    public ICurrency<int> Gems { get; }

    public GameCurrency(GameCurrencyStateData stateData)
    {
        Instance = this;
        Money = new DoubleCurrency(Sanitize(stateData.Money.ToDouble()));
        Gems = new IntCurrency(Math.Max(stateData.Gems, 0));
    }

    // The game never saves a negative or non-finite amount; such a record is damaged, and money that is not a number
    // would refuse every purchase for good.
    private static double Sanitize(double money) => double.IsFinite(money) && money > 0 ? money : 0;

    public GameCurrencyStateData GetStateData() => new()
    {
        Money = new ScientificNotationData(Money.Value),
        Gems = Gems.Value,
    };
}
