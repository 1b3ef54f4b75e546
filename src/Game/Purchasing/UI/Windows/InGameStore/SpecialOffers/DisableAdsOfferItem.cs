/*
 * Sells the one-time removal of ads and disappears when DisabledAds reports the purchase. A tap
 * goes through OnTaken to the checkout, which is given disabledAds.Purchase as its action; the
 * Purchased event of DisabledAds then reaches OnPurchased, which hides the item and tells its
 * owner. Init must run before a tap can do anything, and OnDestroy detaches what Init attached.
 */
using Engine;
using Game.Purchasing.Store;
using Tolv.Ads.Disabling;
using Tolv.Purchased;

namespace Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;

/// <summary>The offer to turn ads off: once taken, every ad reward is paid at once.</summary>
public class DisableAdsOfferItem : Behaviour
{
    private FreePurchaseButton _purchaseButton = null!;
    private StoreCheckout _checkout = new(new DesktopStoreService());
    private DisabledAds? _disabledAds;
    private bool _isBound;

    public FreePurchaseButton PurchaseButton { init => _purchaseButton = value; }
    public IStoreService StoreService { init => _checkout = new StoreCheckout(value); }

    public event Action<DisableAdsOfferItem>? Purchased;

    public FreePurchaseButton TakeButton => _purchaseButton;

    public void Init(DisabledAds disabledAds)
    {
        // A repeated Init moves the subscription to the new object, while the button and checkout
        // handlers stay attached once.
        if (_disabledAds is not null)
            _disabledAds.Purchased -= OnPurchased;
        _disabledAds = disabledAds;
        disabledAds.Purchased += OnPurchased;
        if (!_isBound)
        {
            _purchaseButton.Purchased += OnTaken;
            _checkout.Completed += OnCompleted;
            _isBound = true;
        }
    }

    protected override void OnDestroy()
    {
        if (_disabledAds is not null)
            _disabledAds.Purchased -= OnPurchased;
        if (_isBound)
        {
            _purchaseButton.Purchased -= OnTaken;
            _checkout.Completed -= OnCompleted;
        }
        _isBound = false;
    }

    private void OnTaken()
    {
        var disabledAds = _disabledAds;
        if (disabledAds is null || disabledAds.IsPurchased)
            return;
        _purchaseButton.Button.Interactable = false;
        _checkout.TryBuy(StoreProduct.DisableAds, disabledAds.Purchase);
    }

    private void OnCompleted(StorePurchaseResult result)
    {
        // After a failed or cancelled purchase the ads are still on, so the button opens for
        // another try; once bought it stays locked.
        if (_disabledAds is { IsPurchased: false })
            _purchaseButton.Button.Interactable = true;
    }

    private void OnPurchased()
    {
        _disabledAds!.Purchased -= OnPurchased;
        GameObject.SetActive(false);
        // Locks the button even if OnCompleted ran first and had just unlocked it.
        _purchaseButton.Button.Interactable = false;
        Purchased?.Invoke(this);
    }
}
