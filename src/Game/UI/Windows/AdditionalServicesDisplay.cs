/*
 * Refills a list of items that only grows, so a shorter set of services hides the surplus items
 * instead of destroying them. With 5 items and 3 services, items 0 to 2 are filled and shown, and
 * 3 and 4 are hidden.
 */
using Engine;
using Engine.Pooling;
using Game.Core.World.Washing;
using Tolv.Common.Values;

namespace Game.UI.Windows;

/// <summary>One item per additional service, made from the template as needed and reused; the rest are hidden.</summary>
public abstract class AdditionalServicesDisplay<TItem> : Behaviour where TItem : AdditionalServiceItem
{
    private Prefab<TItem> _itemTemplate = null!;
    private Transform _parentItems = null!;
    private readonly List<TItem> _items = new();

    public Prefab<TItem> ItemTemplate { init => _itemTemplate = value; }
    public Transform ParentItems { init => _parentItems = value; }

    public IReadOnlyList<TItem> Items => _items;

    public void Set(AdditionalServiceStateCollection services, IValue<int> servedVisitors)
    {
        var index = 0;
        foreach (var service in services)
        {
            if (index >= _items.Count)
                _items.Add(_itemTemplate.Create(_parentItems).GetComponent<TItem>()!);
            // Filled before activation, so a hidden item already holds the new service when its
            // OnEnable subscribes.
            _items[index].Set(service, servedVisitors);
            _items[index].GameObject.SetActive(true);
            index++;
        }
        // Carries on from the index the loop above reached, so only the items left over are
        // hidden.
        for (; index < _items.Count; index++)
            _items[index].GameObject.SetActive(false);
    }

    public void Hide()
    {
        foreach (var item in _items)
            item.GameObject.SetActive(false);
    }
}
