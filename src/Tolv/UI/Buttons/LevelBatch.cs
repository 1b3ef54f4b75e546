using System.Numerics;
using Tolv.Common.Currency;
using Tolv.Common.Increments;

namespace Tolv.UI.Buttons;

/// <summary>How many levels a press buys for the player's <see cref="BuyAmount"/>, and what they cost together.</summary>
public static class LevelBatch
{
    /// <summary>×Max never buys more than this in one press, as the increments' own count does.</summary>
    public const int MaxCount = 10000;

    /// <summary>The levels to show and buy: one; ten; or as many as the balance pays for (at least one, to show its price). Never more than <paramref name="limit"/> when that is at least one.</summary>
    public static int Count<T>(BuyAmount amount, IIncrement<T> increment, ICurrency<T> currency, int limit) where T : struct, INumber<T>
    {
        limit = Math.Clamp(limit, 1, MaxCount);
        return amount switch
        {
            BuyAmount.One => 1,
            BuyAmount.Ten => Math.Min(10, limit),
            _ => Math.Max(1, Affordable(increment, currency, limit)),
        };
    }

    /// <summary>The most levels in a row, up to <paramref name="limit"/>, whose summed prices the balance pays.</summary>
    public static int Affordable<T>(IIncrement<T> increment, ICurrency<T> currency, int limit) where T : struct, INumber<T>
    {
        // The increment's closed-form count is a guess near the answer; the sums decide it.
        int guess;
        try
        {
            guess = increment.GetCountIterationForValue(double.CreateSaturating(currency.Value));
        }
        catch (NotImplementedException)
        {
            guess = 0;
        }
        var count = Math.Clamp(guess, 0, limit);
        while (count > 0 && !Pays(increment, currency, count))
            count--;
        while (count < limit && Pays(increment, currency, count + 1))
            count++;
        return count;
    }

    /// <summary>The summed price of the next <paramref name="count"/> levels.</summary>
    public static T Price<T>(IIncrement<T> increment, int count) where T : struct, INumber<T> =>
        increment.GetSumValueForNextCount(Math.Max(1, count));

    private static bool Pays<T>(IIncrement<T> increment, ICurrency<T> currency, int count) where T : struct, INumber<T>
    {
        var price = increment.GetSumValueForNextCount(count);
        return double.IsFinite(double.CreateSaturating(price)) && currency.CheckSpend(price);
    }
}
