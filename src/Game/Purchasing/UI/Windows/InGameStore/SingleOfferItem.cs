/*
 * Shows one gem pack and sells it repeatedly. Init fills in the picture, the count and the
 * optional name, and OnTaken passes the offer's Purchase method to the checkout. The item listens
 * to its button and checkout while it is enabled, and _isListening keeps each pair of
 * subscriptions and removals matched.
 */
using Engine;
using Engine.UI;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.Store;
using Tolv.Localization.Localized;
using Tolv.Purchased;
using Tolv.UI.Display;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>One gem pack: its icon and count; taking it pays the pack through its set, as often as the player likes.</summary>
public class SingleOfferItem : Behaviour
{
    private Image _icon = null!;
    private Label _rewardDisplay = null!;
    private FreePurchaseButton _purchaseButton = null!;
    /// <summary>
    /// Optional: without it the pack simply shows no name.
    /// </summary>
    private Localized? _nameDisplay;
    private SingleOffer? _offer;
    private StoreCheckout _checkout = new(new DesktopStoreService());
    private bool _isListening;

    public Image Icon { init => _icon = value; }
    public Label RewardDisplay { init => _rewardDisplay = value; }
    public FreePurchaseButton PurchaseButton { init => _purchaseButton = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public IStoreService StoreService { init => _checkout = new StoreCheckout(value); }

    public SingleOffer? Offer => _offer;

    public FreePurchaseButton TakeButton => _purchaseButton;

    public void Init(SingleOffer offer)
    {
        _offer = offer;
        _icon.Sprite = offer.Config.Icon;
        _rewardDisplay.Text = IntValueDisplay.Format(offer.Config.Count);
        _nameDisplay?.SetValue(offer.Config.Name);
    }

    protected override void OnEnable()
    {
        if (_isListening)
            return;
        _purchaseButton.Purchased += OnTaken;
        _checkout.Completed += OnCompleted;
        _isListening = true;
    }

    protected override void OnDisable()
    {
        if (!_isListening)
            return;
        _purchaseButton.Purchased -= OnTaken;
        _checkout.Completed -= OnCompleted;
        _isListening = false;
    }

    private void OnTaken()
    {
        var offer = _offer;
        if (offer is null)
            return;
        // The button goes off before the call, because a checkout that finishes at once turns it
        // on again through OnCompleted, and a later switch-off would undo that.
        _purchaseButton.Button.Interactable = false;
        // When the purchase does not start, the button returns at once unless the checkout is
        // still busy with one; in that case OnCompleted brings it back.
        if (!_checkout.TryBuy(StoreProduct.ForGems(offer.Config), offer.Purchase))
            _purchaseButton.Button.Interactable = !_checkout.IsPending;
    }

    private void OnCompleted(StorePurchaseResult result) => _purchaseButton.Button.Interactable = true;
}
