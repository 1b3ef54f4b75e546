/*
 * Gathers what Purchases restores and saves; gem packs are absent because their offers keep no
 * state.
 */
using Game.Core.Purchasing.Bonuses.Data;
using Tolv.Ads.Disabling;

namespace Game.Core.Purchasing.Data;

/// <summary>Saved purchases.</summary>
public struct PurchasesStateData
{
    public DisabledAdsStateData DisabledAds;
    public AdsBonusesStateData AdsBonuses;
    public ManagerOfferSetStateData Managers;
}
