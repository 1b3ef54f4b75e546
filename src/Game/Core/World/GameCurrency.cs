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
        Money = new DoubleCurrency(stateData.Money.ToDouble());
        Gems = new IntCurrency(stateData.Gems);
    }

    public GameCurrencyStateData GetStateData() => new()
    {
        Money = new ScientificNotationData(Money.Value),
        Gems = Gems.Value,
    };
}
