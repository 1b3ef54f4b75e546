/*
 * Pairs a purchase flag with the config id that loading matches.
 */
namespace Game.Core.Purchasing.Data;

/// <summary>Saved manager offer.</summary>
public struct ManagerOfferStateData
{
    public int Id;
    public bool IsPurchased;
}
