namespace Game.Purchasing.Offers.Common;

/// <summary>A pop-up offer that takes its turn in the <see cref="OfferQueue"/>.</summary>
public interface IOfferMaker
{
    event Action? Closed;

    /// <summary>Whether the offer wants to be shown now.</summary>
    bool TryMakeOffer();

    void Open();
}
