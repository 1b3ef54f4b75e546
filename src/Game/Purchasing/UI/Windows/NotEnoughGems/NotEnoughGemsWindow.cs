/*
 * Presents one gem pack and runs its purchase through a StoreCheckout. Open stores the offer and
 * fills the display; pressing the take button then starts the checkout, whose success callback
 * grants the offer and closes the window. The checkout's Completed event makes the button usable
 * again. The other button closes this window and opens the store at its gems.
 */
using Engine.UI;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.Store;
using Game.Purchasing.UI.Windows.InGameStore;
using Tolv.Localization.Localized;
using Tolv.Purchased;
using Tolv.UI.Display;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.NotEnoughGems;

/// <summary>Tells how many gems are missing and offers one pack that covers them, or the whole store.</summary>
public class NotEnoughGemsWindow : Window
{
    private Image _icon = null!;
    private Label _rewardDisplay = null!;
    private FreePurchaseButton _purchaseButton = null!;
    private Localized? _shortfallDisplay;
    private Button? _storeButton;
    private InGameStoreWindow? _storeWindow;
    /// <summary>
    /// The desktop service is the default; setting StoreService replaces the whole checkout. That
    /// happens in the initializer, before Bind subscribes to it.
    /// </summary>
    private StoreCheckout _checkout = new(new DesktopStoreService());
    private SingleOffer? _offer;
    private bool _isBound;

    public Image Icon { init => _icon = value; }
    public Label RewardDisplay { init => _rewardDisplay = value; }
    public FreePurchaseButton PurchaseButton { init => _purchaseButton = value; }
    public Localized ShortfallDisplay { init => _shortfallDisplay = value; }
    public Button StoreButton { init => _storeButton = value; }
    public InGameStoreWindow StoreWindow { init => _storeWindow = value; }
    public IStoreService StoreService { init => _checkout = new StoreCheckout(value); }

    public SingleOffer? Offer => _offer;

    public void Open(SingleOffer offer) => Open(offer, 0);

    public void Open(SingleOffer offer, int shortfall)
    {
        // Open may come before Awake has run. Bind does its work only once, so either order leaves
        // one set of handlers.
        Bind();
        _offer = offer;
        _icon.Sprite = offer.Config.Icon;
        _rewardDisplay.Text = IntValueDisplay.Format(offer.Config.Count);
        // At least 1 is shown: Open(offer) passes 0 and reads as 1, while a shortfall of 35 stays
        // 35.
        _shortfallDisplay?.SetValue(IntValueDisplay.Format(Math.Max(shortfall, 1)));
        _purchaseButton.Button.Interactable = true;
        Open();
    }

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    protected override void OnDestroy()
    {
        // Unsubscribes only if Bind ran, mirroring it handler by handler, with the same null check
        // on the optional store button.
        if (_isBound)
        {
            _purchaseButton.Purchased -= OnTaken;
            _checkout.Completed -= OnCompleted;
            if (_storeButton is not null)
                _storeButton.Clicked -= OnStore;
        }
        _isBound = false;
        base.OnDestroy();
    }

    private void Bind()
    {
        if (_isBound)
            return;
        _purchaseButton.Purchased += OnTaken;
        _checkout.Completed += OnCompleted;
        if (_storeButton is not null)
            _storeButton.Clicked += OnStore;
        _isBound = true;
    }

    private void OnTaken()
    {
        // The local copy ties the callback to the offer that was pressed, even if Open has put
        // another in _offer by the time it runs.
        var offer = _offer;
        if (offer is null || State is not (StateWindow.Open or StateWindow.Opening))
            return;
        // Disabled before the checkout starts, so a second press cannot begin another purchase
        // while this one is pending.
        _purchaseButton.Button.Interactable = false;
        _checkout.TryBuy(StoreProduct.ForGems(offer.Config), () =>
        {
            offer.Purchase();
            Close();
        });
    }

    /// <summary>
    /// The result is not examined: the button comes back after a failed purchase as well, so the
    /// player can try again.
    /// </summary>
    private void OnCompleted(StorePurchaseResult result) => _purchaseButton.Button.Interactable = true;

    /// <summary>
    /// Closes this window before the store opens. Without a store window, the button only closes.
    /// </summary>
    private void OnStore()
    {
        Close();
        _storeWindow?.OpenGems();
    }
}
