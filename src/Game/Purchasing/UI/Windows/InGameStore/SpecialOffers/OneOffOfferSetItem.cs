/*
 * Holds the store's one-off offers, at present the one that disables ads. Init either creates its
 * item or, when it is already bought, lowers the count. OnItemPurchased does the same bookkeeping
 * for a purchase made while the section is shown. Both remove the section when the count reaches
 * zero, using the hide-then-destroy helper of ManagerOfferSetItem.
 */
using System.Collections;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Core.Purchasing;

namespace Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;

/// <summary>The one-off offers at the top of the store; the section goes away once none is left.</summary>
public class SpecialOfferSetItem : Behaviour
{
    private RectTransform _rectContent = null!;
    private IPrefab _disableAdsItem = null!;
    private Transform _parentItems = null!;
    /// <summary>
    /// Starts at the number of offers the section can hold, and Init subtracts those already
    /// bought. With ads already disabled it goes from 1 to 0 and the section is removed.
    /// </summary>
    private int _countOffers = 1;

    public RectTransform RectContent { init => _rectContent = value; }
    public IPrefab DisableAdsItem { init => _disableAdsItem = value; }
    public Transform ParentItems { init => _parentItems = value; }

    public int CountOffers => _countOffers;

    /// <summary>
    /// Null before Init, when the offer was already bought, and again after its purchase.
    /// </summary>
    public DisableAdsOfferItem? DisableAds { get; private set; }

    public void Init(Purchases purchases)
    {
        if (purchases.DisabledAds.IsPurchased)
        {
            _countOffers--;
        }
        else
        {
            var item = _disableAdsItem.Create(_parentItems).GetComponent<DisableAdsOfferItem>()
                ?? throw new InvalidOperationException($"The template '{_disableAdsItem.Name}' has no disable-ads item.");
            item.Init(purchases.DisabledAds);
            item.Purchased += OnItemPurchased;
            DisableAds = item;
        }
        if (_countOffers <= 0)
            ManagerOfferSetItem.Remove(GameObject);
    }

    private void OnItemPurchased(DisableAdsOfferItem item)
    {
        item.Purchased -= OnItemPurchased;
        // Cleared before the item is destroyed, so callers do not get a reference to a dead item.
        DisableAds = null;
        ManagerOfferSetItem.Remove(item.GameObject);
        _countOffers--;
        if (_countOffers <= 0)
            ManagerOfferSetItem.Remove(GameObject);
        else if (GameObject.ActiveInHierarchy)
            StartCoroutine(RebuildNextFrame());
    }

    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        LayoutRebuilder.ForceRebuildLayoutImmediate(_rectContent);
    }
}
