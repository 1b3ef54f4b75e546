/*
 * Holds the purchase records by manager; the list is null in a default value.
 */
namespace Game.Purchasing.Data;

/// <summary>Saved manager offers.</summary>
public struct ManagerOfferSetStateData
{
    public List<ManagerOfferStateData>? Managers;
}
