/*
 * Lists the managers not yet hired, one item each, and shrinks as they are hired. Init creates the
 * items from the template and listens to each of them; OnItemPurchased then drops the item, lowers
 * the count and either removes the whole section or has the layout rebuilt. The count and the list
 * change together, so both reach zero with the last manager. Init adds to what is there and clears
 * nothing, so call it once per section.
 */
using System.Collections;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Core.Purchasing.Offers;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>The managers still to hire; the section goes away with the last one.</summary>
public class ManagerOfferSetItem : Behaviour
{
    private RectTransform _rectContent = null!;
    private IPrefab _item = null!;
    private Transform _parentItems = null!;
    private int _countOffers;
    private readonly List<ManagerOfferItem> _items = new();

    public RectTransform RectContent { init => _rectContent = value; }
    public IPrefab Item { init => _item = value; }
    public Transform ParentItems { init => _parentItems = value; }

    public int CountOffers => _countOffers;

    public IReadOnlyList<ManagerOfferItem> Items => _items;

    public void Init(ManagerOfferSet managers)
    {
        foreach (var offer in managers)
        {
            if (offer.IsPurchased)
                continue;
            var item = _item.Create(_parentItems).GetComponent<ManagerOfferItem>()
                ?? throw new InvalidOperationException($"The template '{_item.Name}' has no manager item.");
            item.Init(offer);
            item.Purchased += OnItemPurchased;
            _items.Add(item);
            _countOffers++;
        }
        // With five managers of whom two are hired the count is 3 and the section stays; with all
        // five hired, or an empty set, it is removed straight away.
        if (_countOffers == 0)
            Remove(GameObject);
    }

    private void OnItemPurchased(ManagerOfferItem item)
    {
        item.Purchased -= OnItemPurchased;
        _items.Remove(item);
        Remove(item.GameObject);
        _countOffers--;
        // A section that is hidden at this moment skips the rebuild, since the coroutine is
        // started on this object.
        if (_countOffers <= 0)
            Remove(GameObject);
        else if (GameObject.ActiveInHierarchy)
            StartCoroutine(RebuildNextFrame());
    }

    private IEnumerator RebuildNextFrame()
    {
        // One frame later the bought item has been destroyed, so the rebuild measures the items
        // that remain.
        yield return null;
        LayoutRebuilder.ForceRebuildLayoutImmediate(_rectContent);
    }

    // Hidden at once so the layout and the taps skip it before the end-of-frame destroy.
    internal static void Remove(GameObject target)
    {
        target.SetActive(false);
        GameObject.Destroy(target);
    }
}
