namespace Game.Purchasing.Store;

/// <summary>
/// One take button's purchases: one at a time, granted only when the store reports it paid, and granted once even if
/// the store reports the same purchase again.
/// </summary>
public sealed class StoreCheckout
{
    private readonly IStoreService _store;
    private int _pending;

    public StoreCheckout(IStoreService store)
    {
        _store = store ?? throw new ArgumentNullException(nameof(store));
    }

    public IStoreService Store => _store;

    /// <summary>Whether a purchase is waiting for the store's answer.</summary>
    public bool IsPending => _pending > 0;

    /// <summary>Raised when a purchase has ended, whatever its result.</summary>
    public event Action<StorePurchaseResult>? Completed;

    /// <summary>Starts a purchase unless one is pending; <paramref name="grant"/> runs once the store reports it paid.</summary>
    public bool TryBuy(StoreProduct product, Action grant)
    {
        ArgumentNullException.ThrowIfNull(grant);
        if (IsPending)
            return false;
        _pending++;
        var isDone = false;
        _store.Purchase(product, result =>
        {
            if (isDone)
                return;
            isDone = true;
            _pending--;
            if (result == StorePurchaseResult.Purchased)
                grant();
            Completed?.Invoke(result);
        });
        return true;
    }
}
