/*
 * Shares the exception texts with which currencies refuse an amount in CheckAmount.
 */
namespace Tolv.Common.Currency;

internal static class CurrencyMessages
{
    public const string NegativeValue = "The value cannot be less than zero";

    public const string NotANumber = "The value is not a number";
}
