using Engine;

namespace Game.Purchasing.Offers.Common;

/// <summary>A scene component that makes a pop-up offer.</summary>
public abstract class OfferMaker : Behaviour, IOfferMaker
{
    public abstract event Action? Closed;

    public abstract bool TryMakeOffer();

    public abstract void Open();
}
