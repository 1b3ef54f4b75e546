namespace Game.Core.Purchasing.Data;

/// <summary>How an offer set is paid for; carried for the designer, not read by the rules.</summary>
public enum PaymentType
{
    NULL = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
}
