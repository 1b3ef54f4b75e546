/*
 * Shows a car's components in a fixed set of items that Init creates once and Set refills for each
 * car. Set calls Init itself, so calling Init beforehand is optional, but the wallet must be
 * available by then or Init throws.
 */
using Engine;
using Engine.Pooling;
using Game.Core.World;
using Game.Core.World.Vehicles;
using Tolv.Common.Currency;

namespace Game.UI.Windows.Car;

/// <summary>The components of the shown car, one item each, in the car's order.</summary>
public class CarComponentDisplay : Behaviour
{
    /// <summary>No car model has more components.</summary>
    public const int MaximumComponents = 4;

    private Prefab<CarComponentItem> _itemTemplate = null!;
    private Transform _parentItems = null!;
    private ICurrency<double>? _money;
    private readonly List<CarComponentItem> _items = new();

    public Prefab<CarComponentItem> ItemTemplate { init => _itemTemplate = value; }
    public Transform ParentItems { init => _parentItems = value; }

    /// <summary>The wallet the upgrades are paid from; the running game's when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public IReadOnlyList<CarComponentItem> Items => _items;

    public void Init()
    {
        // The filled list doubles as the "already initialised" mark, so repeated calls create
        // nothing.
        if (_items.Count > 0)
            return;
        _money ??= GameCurrency.Instance?.Money ?? throw new InvalidOperationException("The game currency must be built before its windows.");
        for (var i = 0; i < MaximumComponents; i++)
        {
            var item = _itemTemplate.Create(_parentItems).GetComponent<CarComponentItem>()!;
            item.Init(_money);
            // Kept hidden until Set gives the item a component.
            item.GameObject.SetActive(false);
            _items.Add(item);
        }
    }

    public void Set(CarComponentStateCollection components)
    {
        Init();
        var index = 0;
        foreach (var component in components)
        {
            // Components beyond the created items are left out rather than given new ones.
            if (index >= _items.Count)
                break;
            _items[index].Set(component);
            _items[index].GameObject.SetActive(true);
            index++;
        }
        // For a car with 3 components index arrives here as 3, so only the last of the 4 items is
        // hidden.
        for (; index < _items.Count; index++)
            _items[index].GameObject.SetActive(false);
    }
}
