namespace Game.Purchasing.Store;

/// <summary>The desktop build's store: there is no money store on the desktop, so every item is granted for free.</summary>
public sealed class DesktopStoreService : IStoreService
{
    public bool ChargesMoney => false;

    public void Purchase(StoreProduct product, Action<StorePurchaseResult> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        completed(StorePurchaseResult.Purchased);
    }
}
