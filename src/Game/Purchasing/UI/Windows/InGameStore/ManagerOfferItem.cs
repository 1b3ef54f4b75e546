/*
 * Shows one manager offer on a card and runs its purchase. Init fills the displays and follows the
 * offer, while Bind connects the button and the checkout once for the life of the card. A tap goes
 * from the button to OnTaken, which hands the offer's Purchase method to the checkout as the
 * action to run. The offer then raises its own Purchased event, and OnOfferPurchased turns the
 * button off and passes the news on to the card's listeners. OnCompleted gives the button back if
 * the checkout ends with the manager still not hired.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.Store;
using Tolv.Localization.Localized;
using Tolv.Purchased;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>A manager's card: name, portrait, profit bonus, offline hours and special bonus; taking it hires the manager for good.</summary>
public class ManagerOfferItem : Behaviour
{
    private Localized _nameDisplay = null!;
    private Image _icon = null!;
    private FreePurchaseButton _purchaseButton = null!;
    private Localized _airportProfitDisplay = null!;
    private Localized _offlineEarningsDisplay = null!;
    private Localized _specialBonusDisplay = null!;
    private Localized? _profitNameDisplay;
    private Localized? _offlineNameDisplay;
    /// <summary>
    /// A desktop checkout stands in until the StoreService initializer replaces it. Bind subscribes
    /// to whichever one is here, so the service has to be set while the card is being constructed.
    /// </summary>
    private StoreCheckout _checkout = new(new DesktopStoreService());
    private ManagerOffer? _offer;
    private bool _isBound;

    public Localized NameDisplay { init => _nameDisplay = value; }
    public Image Icon { init => _icon = value; }
    public FreePurchaseButton PurchaseButton { init => _purchaseButton = value; }
    public Localized AirportProfitDisplay { init => _airportProfitDisplay = value; }
    public Localized OfflineEarningsDisplay { init => _offlineEarningsDisplay = value; }
    public Localized SpecialBonusDisplay { init => _specialBonusDisplay = value; }

    /// <summary>The names of the first two bonuses, shown beside their values.</summary>
    public Localized ProfitNameDisplay { init => _profitNameDisplay = value; }
    public Localized OfflineNameDisplay { init => _offlineNameDisplay = value; }

    public IStoreService StoreService { init => _checkout = new StoreCheckout(value); }

    /// <summary>
    /// Raised after the offer reports its purchase, whichever screen started it; listeners get the
    /// card, not the offer.
    /// </summary>
    public event Action<ManagerOfferItem>? Purchased;

    public ManagerOffer? Offer => _offer;

    public FreePurchaseButton TakeButton => _purchaseButton;

    /// <summary>The profit bonus as a whole percentage in the player's culture (0.1 shows as 10 %).</summary>
    public static string FormatProfit(double fraction) => fraction.ToString("P0", CultureInfo.CurrentCulture);

    /// <summary>
    /// Whole hours without group separators: 8.0 shows as 8.
    /// </summary>
    public static string FormatHours(double hours) => hours.ToString("F0", CultureInfo.CurrentCulture);

    public void Init(ManagerOffer offer)
    {
        Bind();
        // The card can be given another offer later, so it first lets go of the old one; otherwise
        // a purchase of that one would still turn this button off.
        if (_offer is not null)
            _offer.Purchased -= OnOfferPurchased;
        _offer = offer;
        var config = offer.Config;
        var bonuses = config.Bonuses;
        if (bonuses is null || bonuses.Length < Core.Purchasing.Data.Configs.ManagerOfferConfig.MinimumBonuses)
            throw new InvalidOperationException($"Manager {config.Id} needs at least three bonuses to be shown.");
        // Bonuses are read by position: 0 is the profit fraction, 1 the hours, and 2 is shown by
        // its description alone. Reordering them in the config changes what the card says.
        _nameDisplay.SetValue(config.Name);
        _icon.Sprite = config.Icon;
        _airportProfitDisplay.SetValue(FormatProfit(bonuses[0].BonusValue));
        _offlineEarningsDisplay.SetValue(FormatHours(bonuses[1].BonusValue));
        _specialBonusDisplay.SetValue(bonuses[2].BonusDescription);
        _profitNameDisplay?.SetValue(bonuses[0].BonusDescription);
        _offlineNameDisplay?.SetValue(bonuses[1].BonusDescription);
        _purchaseButton.Button.Interactable = !offer.IsPurchased;
        // An offer already hired is not followed, so showing it does not raise Purchased.
        if (!offer.IsPurchased)
            offer.Purchased += OnOfferPurchased;
    }

    /// <summary>
    /// Init may run before or after this; the flag in Bind keeps a tap from being handled twice.
    /// </summary>
    protected override void Awake() => Bind();

    protected override void OnDestroy()
    {
        if (_isBound)
        {
            _purchaseButton.Purchased -= OnTaken;
            _checkout.Completed -= OnCompleted;
        }
        _isBound = false;
        if (_offer is not null)
            _offer.Purchased -= OnOfferPurchased;
    }

    private void Bind()
    {
        if (_isBound)
            return;
        _purchaseButton.Purchased += OnTaken;
        _checkout.Completed += OnCompleted;
        _isBound = true;
    }

    private void OnTaken()
    {
        var offer = _offer;
        if (offer is null || offer.IsPurchased)
            return;
        // Turned off before the checkout starts, so a second tap cannot begin another purchase and
        // a result that arrives during the call is not overwritten afterwards.
        _purchaseButton.Button.Interactable = false;
        _checkout.TryBuy(StoreProduct.ForManager(offer.Config), offer.Purchase);
    }

    private void OnCompleted(StorePurchaseResult result)
    {
        if (_offer is { IsPurchased: false })
            _purchaseButton.Button.Interactable = true;
    }

    // Also reached when the same manager is hired elsewhere, such as from the pop-up offer.
    private void OnOfferPurchased(ManagerOffer offer)
    {
        // Unsubscribing first means one purchase is reported once per Init.
        offer.Purchased -= OnOfferPurchased;
        _purchaseButton.Button.Interactable = false;
        Purchased?.Invoke(this);
    }
}
