/*
 * Shows the shop's stock as a list of reusable items and turns a purchase in one of them into a
 * car of the fleet. Init wires the timer, the fleet-room condition and the first Fill, then
 * follows the shop's Changed event. Items are created on demand, share one wallet and one
 * condition, and report back through Purchased. Two optional hints follow the stock count and the
 * condition.
 */
using Engine;
using Engine.Pooling;
using Game.Core.World;
using Game.Core.World.CarShop;
using Game.Core.World.Vehicles;
using Tolv.Common;
using Tolv.Common.Conditions;
using Tolv.Common.Currency;
using Tolv.Time.Timer.UI;

namespace Game.UI.Windows.CarShop;

/// <summary>The cars in stock, one item each; a bought car goes to the parking. Refilled whenever the stock changes.</summary>
public class CarInShopCollectionDisplay : Behaviour
{
    private TimerDisplay _timerDisplay = null!;
    private Prefab<CarInShopItem> _itemTemplate = null!;
    private Transform _parentItems = null!;
    private GameObject? _soldOutHint;
    private GameObject? _fullHint;
    private ICurrency<double>? _money;
    private CarShopState? _carShop;
    private FleetState? _fleet;
    private ICondition? _fleetSizeCondition;
    private readonly List<CarInShopItem> _items = new();

    public TimerDisplay TimerDisplay { init => _timerDisplay = value; }
    public Prefab<CarInShopItem> ItemTemplate { init => _itemTemplate = value; }
    public Transform ParentItems { init => _parentItems = value; }

    /// <summary>Shown while every stocked car is bought.</summary>
    public GameObject SoldOutHint { init => _soldOutHint = value; }

    /// <summary>Shown while the fleet has no room for another car.</summary>
    public GameObject FullHint { init => _fullHint = value; }

    /// <summary>The wallet; the running game's when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public IReadOnlyList<CarInShopItem> Items => _items;

    public ICondition? FleetSizeCondition => _fleetSizeCondition;

    public void Init(CarShopState carShop, FleetState fleet)
    {
        // The stored shop doubles as the initialized mark, so a second call, even with another
        // shop, changes nothing.
        if (_carShop is not null)
            return;
        _money ??= GameCurrency.Instance?.Money ?? throw new InvalidOperationException("The game currency must be built before its windows.");
        _carShop = carShop;
        _fleet = fleet;
        _timerDisplay.Init(carShop.ActionTimer);
        // Has to exist before Fill, because CreateItem hands this same condition to each new item.
        _fleetSizeCondition = new IntValueCapacityTrackerCondition(fleet.CapacityTracker);
        _fleetSizeCondition.CorrectChanged += OnFleetSizeChanged;
        // The event reports changes only, so the starting state is applied by hand.
        OnFleetSizeChanged(_fleetSizeCondition.IsCorrect);
        Fill();
        carShop.Changed += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (_carShop is not null)
            _carShop.Changed -= OnChanged;
        if (_fleetSizeCondition is not null)
            _fleetSizeCondition.CorrectChanged -= OnFleetSizeChanged;
        foreach (var item in _items)
            item.Purchased -= OnPurchased;
    }

    /// <summary>
    /// The earlier active state is restored, so a display that was hidden stays hidden after a
    /// restock.
    /// </summary>
    private void OnChanged()
    {
        // Hidden and shown again, so every item re-reads its car and price as on opening.
        var wasActive = GameObject.ActiveSelf;
        GameObject.SetActive(false);
        Fill();
        GameObject.SetActive(wasActive);
    }

    /// <summary>
    /// Items are matched to stock by index and the list does not shrink. With 3 items and a stock
    /// of 2, items 0 and 1 are set and shown and item 2 is hidden until a larger stock needs it.
    /// </summary>
    private void Fill()
    {
        var stock = _carShop!.CarInStoreCollection;
        for (var i = 0; i < stock.Count; i++)
        {
            if (i >= _items.Count)
                _items.Add(CreateItem());
            _items[i].Set(stock[i]);
            _items[i].GameObject.SetActive(true);
        }
        for (var i = stock.Count; i < _items.Count; i++)
            _items[i].GameObject.SetActive(false);
        ShowSoldOut();
    }

    private CarInShopItem CreateItem()
    {
        var item = _itemTemplate.Create(_parentItems).GetComponent<CarInShopItem>()!;
        item.Init(_money!, _fleetSizeCondition!);
        item.Purchased += OnPurchased;
        return item;
    }

    /// <summary>
    /// Runs after the item has called Purchase on its stock entry. The fleet gets the car's config,
    /// and the item is hidden rather than removed, so the next Fill can use it again.
    /// </summary>
    private void OnPurchased(CarInShopItem item)
    {
        _fleet!.PurchaseCar(item.CarInShopState!.Config);
        item.GameObject.SetActive(false);
        ShowSoldOut();
    }

    private void ShowSoldOut() => _soldOutHint?.SetActive(_carShop!.CarInStoreCollection.Count == 0);

    /// <summary>
    /// The condition is correct while there is room, hence the negation for the hint.
    /// </summary>
    private void OnFleetSizeChanged(bool hasRoom) => _fullHint?.SetActive(!hasRoom);
}
