/*
 * Fills a section of the store with one offer set: Init writes the heading, then creates an item
 * from the template for each offer and hands it over. Items are appended and not cleared, so Init
 * is meant to run once per section.
 */
using Engine;
using Engine.Pooling;
using Game.Core.Purchasing.Offers;
using Tolv.Localization.Localized;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>A heading and one item per offer of a set, in the set's order.</summary>
public class SingleOfferSetItem : Behaviour
{
    private Localized _headDisplay = null!;
    private IPrefab _item = null!;
    private Transform _parentItems = null!;
    private readonly List<SingleOfferItem> _items = new();

    public Localized HeadDisplay { init => _headDisplay = value; }
    public IPrefab Item { init => _item = value; }
    public Transform ParentItems { init => _parentItems = value; }

    public IReadOnlyList<SingleOfferItem> Items => _items;

    public void Init(SingleOfferSet set)
    {
        _headDisplay.SetValue(set.Config.Name);
        foreach (var offer in set)
        {
            // The template must carry a SingleOfferItem on its root object; a wrong template stops
            // here instead of leaving an empty tile.
            var item = _item.Create(_parentItems).GetComponent<SingleOfferItem>()
                ?? throw new InvalidOperationException($"The template '{_item.Name}' has no offer item.");
            item.Init(offer);
            _items.Add(item);
        }
    }
}
