/*
 * Keeps a list of items equal to a car collection. Init builds the items and then follows Added
 * and Removed, which run the same AddItem and RemoveItem. A tap on an item opens the car window if
 * one was supplied. Clear undoes all of this, both before a new collection and on destruction.
 */
using Engine;
using Engine.Pooling;
using Game.Core.World.Vehicles;
using Game.UI.Windows.Car;

namespace Game.UI.Windows.Fleet;

/// <summary>One item per car of a collection, in its order; a car added later is listed at the end.</summary>
public class CarsDisplay : Behaviour
{
    private CarWindow? _carWindow;
    private Prefab<CarItem> _itemTemplate = null!;
    private Transform _parentItems = null!;
    private GameObject? _emptyHint;
    private CarStateCollection? _cars;
    private readonly List<CarItem> _activeItems = new();

    public CarWindow CarWindow { init => _carWindow = value; }
    public Prefab<CarItem> ItemTemplate { init => _itemTemplate = value; }
    public Transform ParentItems { init => _parentItems = value; }

    /// <summary>Shown while the collection is empty.</summary>
    public GameObject EmptyHint { init => _emptyHint = value; }

    public IReadOnlyList<CarItem> Items => _activeItems;

    public void Init(CarStateCollection cars)
    {
        Clear();
        _cars = cars;
        foreach (var car in cars)
            AddItem(car);
        cars.Added += AddItem;
        cars.Removed += RemoveItem;
        // Needed for an empty collection: with 0 cars AddItem has not run, and the hint would keep
        // its earlier state.
        ShowHint();
    }

    protected override void OnDestroy() => Clear();

    private void Clear()
    {
        if (_cars is not null)
        {
            _cars.Added -= AddItem;
            _cars.Removed -= RemoveItem;
        }
        // The list is emptied only after the loop, as removing entries inside it would break the
        // enumeration.
        foreach (var item in _activeItems)
        {
            item.Selected -= OnSelected;
            GameObject.Destroy(item.GameObject);
        }
        _activeItems.Clear();
        _cars = null;
    }

    private void AddItem(CarState car)
    {
        var item = _itemTemplate.Create(_parentItems).GetComponent<CarItem>()!;
        // Filled and subscribed before activation, so an item that starts inactive has its car by
        // the time OnEnable runs.
        item.Set(car);
        item.Selected += OnSelected;
        item.GameObject.SetActive(true);
        _activeItems.Add(item);
        ShowHint();
    }

    private void RemoveItem(CarState car)
    {
        // Compares instances, so two cars of the same model are told apart; a car without an item
        // is ignored.
        var index = _activeItems.FindIndex(item => ReferenceEquals(item.Car, car));
        if (index < 0)
            return;
        var item = _activeItems[index];
        _activeItems.RemoveAt(index);
        item.Selected -= OnSelected;
        // Out of the layout at once, though the object itself goes at the end of the frame.
        item.GameObject.SetActive(false);
        GameObject.Destroy(item.GameObject);
        ShowHint();
    }

    private void ShowHint() => _emptyHint?.SetActive(_activeItems.Count == 0);

    private void OnSelected(CarState car) => _carWindow?.Open(car);
}
