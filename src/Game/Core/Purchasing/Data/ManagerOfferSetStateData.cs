/*
 * Holds the saved managers; a null list loads as none purchased.
 */
namespace Game.Core.Purchasing.Data;

/// <summary>Saved manager offers.</summary>
public struct ManagerOfferSetStateData
{
    public List<ManagerOfferStateData>? Managers;
}
