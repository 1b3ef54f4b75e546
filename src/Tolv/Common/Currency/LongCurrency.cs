namespace Tolv.Common.Currency;

/// <summary>Takes any amount, also a negative one.</summary>
public class LongCurrency : Balance<long>
{
    public LongCurrency(long value = 0) : base(value)
    {
    }
}
