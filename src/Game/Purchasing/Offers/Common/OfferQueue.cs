namespace Game.Purchasing.Offers.Common;

/// <summary>Shows pop-up offers one at a time, in the order they were added.</summary>
public class OfferQueue
{
    private readonly Queue<IOfferMaker> _offers = new();
    private IOfferMaker? _current;

    public IOfferMaker? Current => _current;

    public int Count => _offers.Count;

    public void Add(IOfferMaker offer)
    {
        if (_current != null)
        {
            _offers.Enqueue(offer);
            return;
        }

        SetActiveOffer(offer);
        if (_current == null)
            TryNext();
    }

    private bool SetActiveOffer(IOfferMaker offer)
    {
        if (!offer.TryMakeOffer())
            return false;

        _current = offer;
        offer.Closed += OnClosed;
        offer.Open();
        return true;
    }

    private void OnClosed()
    {
        if (_current != null)
            _current.Closed -= OnClosed;
        _current = null;
        TryNext();
    }

    // A declining offer must not stall the queue: move on until one opens or the queue is empty.
    private void TryNext()
    {
        while (_current == null && _offers.Count > 0)
            SetActiveOffer(_offers.Dequeue());
    }
}
