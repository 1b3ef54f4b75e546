/*
 * Wraps the shared manager card in a window. Open fills the card before the window appears, and a
 * purchase reported by the card closes it.
 */
using Game.Core.Purchasing.Offers;
using Game.Purchasing.UI.Windows.InGameStore;
using Tolv.UI.Windows;

namespace Game.Purchasing.UI.Windows.ManagerOffers;

/// <summary>The pop-up that introduces one manager; hiring closes it, and so does "not now".</summary>
public class ManagerOfferWindow : Window
{
    private ManagerOfferItem _item = null!;
    private bool _isListening;

    public ManagerOfferItem Item { init => _item = value; }

    public ManagerOffer? Offer => _item.Offer;

    public void Open(ManagerOffer offer)
    {
        _item.Init(offer);
        // The same card serves every opening, so it is subscribed to once; otherwise each opening
        // would add another handler.
        if (!_isListening)
        {
            _item.Purchased += OnPurchased;
            _isListening = true;
        }
        Open();
    }

    protected override void OnDestroy()
    {
        if (_isListening)
            _item.Purchased -= OnPurchased;
        _isListening = false;
        base.OnDestroy();
    }

    private void OnPurchased(ManagerOfferItem item)
    {
        // The card keeps following its offer after the window closes, so a hire made in the store
        // can arrive here with nothing to close.
        if (State is StateWindow.Open or StateWindow.Opening)
            Close();
    }
}
