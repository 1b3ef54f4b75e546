/*
 * Waits for the Initialized event, then builds the queue and fills it in array order; until then
 * Queue is null.
 */
using Engine;
using Tolv.Initialization;

namespace Game.Purchasing.Offers.Common;

/// <summary>Queues the scene's pop-up offers once every component of the scene is initialised.</summary>
public class StartingOfferCreator : Behaviour
{
    private OfferMaker[] _queueOffers = [];
    private OfferQueue? _queue;

    public OfferMaker[] QueueOffers { init => _queueOffers = value; }

    public OfferQueue? Queue => _queue;

    protected override void Awake()
    {
        Initializer.Initialized += OnInitialized;
    }

    protected override void OnDestroy()
    {
        Initializer.Initialized -= OnInitialized;
    }

    private void OnInitialized()
    {
        // Handled once only, as a second run would replace the queue and offer everything again.
        Initializer.Initialized -= OnInitialized;
        _queue = new OfferQueue();
        foreach (var offer in _queueOffers)
            _queue.Add(offer);
    }
}
