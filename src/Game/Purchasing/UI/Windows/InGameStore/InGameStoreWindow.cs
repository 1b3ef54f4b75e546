/*
 * Fills the store's sections from the purchases and controls where the list stands when the window
 * opens. Init must run first, as it creates the gem section that OpenGems scrolls to. Each time
 * the window is enabled, a coroutine waits a frame, rebuilds the list's layout and, if
 * _isShowingGems is set, scrolls to that section. The flag lasts for one opening only.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Pooling;
using Engine.UI;
using Game.Purchasing.UI.Windows.InGameStore.SpecialOffers;
using Game.Core;
using Game.Core.Purchasing;
using Tolv.Initialization;
using Tolv.UI.Display;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>The store: the special offers, the managers still to hire and the gem packs, each granted when taken.</summary>
public class InGameStoreWindow : Window, IThreadInitiation
{
    private RectTransform _parentItems = null!;
    private SpecialOfferSetItem? _specialOfferSetItem;
    private IPrefab _singleOfferSetItem = null!;
    private ManagerOfferSetItem? _managerOfferSetItem;
    private RectTransform? _viewport;
    private Purchases? _purchases;
    private IValueDisplay<int>? _gemsDisplay;
    private bool _isShowingGems;

    public RectTransform ParentItems { init => _parentItems = value; }
    public SpecialOfferSetItem SpecialOfferSetItem { init => _specialOfferSetItem = value; }
    public IPrefab SingleOfferSetItem { init => _singleOfferSetItem = value; }
    public ManagerOfferSetItem ManagerOfferSetItem { init => _managerOfferSetItem = value; }

    /// <summary>The visible part of the scrolling list, so the window can open at the gems.</summary>
    public RectTransform Viewport { init => _viewport = value; }

    /// <summary>The player's gems, shown while shopping.</summary>
    public IValueDisplay<int> GemsDisplay { init => _gemsDisplay = value; }

    /// <summary>The offers; the live root when not set.</summary>
    public Purchases Purchases { init => _purchases = value; }

    public SingleOfferSetItem? GemsSet { get; private set; }

    /// <summary>
    /// Null when the section is absent, destroyed or hidden, so a caller gets it only while it is
    /// active; Managers follows the same rule.
    /// </summary>
    public SpecialOfferSetItem? SpecialOffers => _specialOfferSetItem is { IsAlive: true, GameObject.ActiveSelf: true } ? _specialOfferSetItem : null;

    public ManagerOfferSetItem? Managers => _managerOfferSetItem is { IsAlive: true, GameObject.ActiveSelf: true } ? _managerOfferSetItem : null;

    public void Init()
    {
        var purchases = _purchases ?? Purchases.Instance ?? throw new InvalidOperationException("The purchases are missing.");
        _specialOfferSetItem?.Init(purchases);
        _managerOfferSetItem?.Init(purchases.Managers);
        GemsSet = _singleOfferSetItem.Create(_parentItems).GetComponent<SingleOfferSetItem>()
            ?? throw new InvalidOperationException($"The template '{_singleOfferSetItem.Name}' has no offer set item.");
        GemsSet.Init(purchases.Gems);
        var gems = GameInfo.Instance?.World.Currency.Gems;
        // With no live game the balance is left unbound, while the offers are still set up.
        if (gems is not null)
            _gemsDisplay?.Init(gems);
    }

    /// <summary>Opens the store scrolled to the gem packs, for a player who came for gems.</summary>
    public void OpenGems()
    {
        // Set before Open, because enabling the window starts the coroutine that reads it.
        _isShowingGems = true;
        Open();
    }

    protected override void OnEnable() => StartCoroutine(RebuildNextFrame());

    protected override void OnDisable() => _isShowingGems = false;

    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        // ScrollTo measures heights and positions, so the layout has to be brought up to date
        // first.
        LayoutRebuilder.ForceRebuildLayoutImmediate(_parentItems);
        if (_isShowingGems)
            ScrollTo(GemsSet);
        _isShowingGems = false;
    }

    private void ScrollTo(Component? target)
    {
        if (target is null || _viewport is null || target.Transform is not RectTransform rect)
            return;
        var content = _parentItems.GetWorldRect();
        var scale = _parentItems.Height > 0 ? content.Height / _parentItems.Height : 1f;
        if (scale <= 0)
            return;
        // World distance from the list's top to the target's top, turned into the list's own
        // units. With a scale of 0.5, tops at 900 and 300 give 600 / 0.5 = 1200.
        var offset = (content.YMax - rect.GetWorldRect().YMax) / scale;
        // Stops the list's end from rising above the viewport's foot: a list of 2000 in a viewport
        // of 1100 limits that 1200 to 900. A list shorter than the viewport gives 0 and stays put.
        var furthest = MathF.Max(0, _parentItems.Height - _viewport.Height);
        _parentItems.AnchoredPosition = new Vector2(_parentItems.AnchoredPosition.X, Math.Clamp(offset, 0, furthest));
    }
}
