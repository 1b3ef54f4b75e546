namespace Game.Purchasing.Store;

/// <summary>How a purchase ended.</summary>
public enum StorePurchaseResult
{
    Purchased = 0,
    Cancelled = 1,
    Failed = 2,
}
