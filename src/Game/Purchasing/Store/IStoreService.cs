namespace Game.Purchasing.Store;

/// <summary>
/// Where a store item is paid for. The desktop build has no money store, so <see cref="DesktopStoreService"/> grants
/// at once; a real store plugs in here and reports each purchase once, on the main thread.
/// </summary>
public interface IStoreService
{
    /// <summary>Whether taking an item charges real money; the store window says so when it does not.</summary>
    bool ChargesMoney { get; }

    /// <summary>Asks for the product; <paramref name="completed"/> tells whether it was paid, cancelled or failed.</summary>
    void Purchase(StoreProduct product, Action<StorePurchaseResult> completed);
}
