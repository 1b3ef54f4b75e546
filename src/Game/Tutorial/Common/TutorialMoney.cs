using Tolv.Common.Currency;

namespace Game.Tutorial.Common;

/// <summary>Makes sure the player can afford what the tutorial is about to teach them to buy.</summary>
public static class TutorialMoney
{
    public const double Reserve = 1.5;

    /// <summary>Raises the money to 1.5 times the price when it is below that; never lowers it.</summary>
    public static void TopUp(ICurrency<double> money, double price)
    {
        var target = Reserve * price;
        if (money.Value < target)
            money.Set(target);
    }
}
