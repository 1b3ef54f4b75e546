/*
 * Fills one reusable row of the shop's list and passes its purchases on. Init ties the buy button
 * to the currency and the fleet condition once, while Set can run again and again to put another
 * car into the same row. A purchase on the button comes back through OnPurchased, which works on
 * the car last given to Set.
 */
using Engine;
using Engine.UI;
using Game.Core.World.CarShop;
using Tolv.Common;
using Tolv.Common.Currency;
using Tolv.Localization.Localized;
using Tolv.Purchased.Condition;
using Tolv.ScientificNotation;

namespace Game.UI.Windows.CarShop;

/// <summary>A car in stock: picture, name, rent, and a money button that also needs room in the fleet.</summary>
public class CarInShopItem : Behaviour
{
    private Image _icon = null!;
    private Localized _nameDisplay = null!;
    private Localized _rentalPriceDisplay = null!;
    private ConditionDoubleBuyButton _buyButton = null!;
    private bool _isInitialized;

    public Image Icon { init => _icon = value; }
    public Localized NameDisplay { init => _nameDisplay = value; }
    public Localized RentalPriceDisplay { init => _rentalPriceDisplay = value; }
    public ConditionDoubleBuyButton BuyButton { get => _buyButton; init => _buyButton = value; }

    public CarInShopState? CarInShopState { get; private set; }

    public event Action<CarInShopItem>? Purchased;

    public void Init(ICurrency<double> money, ICondition fleetSizeCondition)
    {
        // A later call is ignored along with its arguments, so a reused row never subscribes
        // OnPurchased twice, which would run Purchase twice for one click.
        if (_isInitialized)
            return;
        _isInitialized = true;
        _buyButton.SetCurrency(money);
        _buyButton.AddCondition(fleetSizeCondition);
        _buyButton.Purchased += OnPurchased;
    }

    public void Set(CarInShopState car)
    {
        CarInShopState = car;
        _icon.Sprite = FleetIcons.Car(car.Config.Icon);
        _nameDisplay.SetValue(car.Config.Name);
        _rentalPriceDisplay.SetAmount(car.Config.RentalPrice, 2);
        _buyButton.SetPrice(car.Config.BuyPrice);
    }

    protected override void OnDestroy()
    {
        if (_isInitialized)
            _buyButton.Purchased -= OnPurchased;
        _isInitialized = false;
    }

    private void OnPurchased()
    {
        // Without a car from Set there is nothing to buy. Purchase has returned before the event
        // is raised, so listeners run after the buy.
        if (CarInShopState is null)
            return;
        CarInShopState.Purchase();
        Purchased?.Invoke(this);
    }
}
