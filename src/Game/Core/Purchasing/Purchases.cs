/*
 * Builds the ad, gem and manager parts from one saved state and collects their states again for
 * saving. The game configs must be loaded first, since the gem set and the managers are read from
 * them during construction.
 */
using Game.Core.Purchasing.Bonuses;
using Game.Core.Purchasing.Data;
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Offers;
using Tolv.Ads.Disabling;
using Tolv.Common;

namespace Game.Core.Purchasing;

/// <summary>The root of everything the player can be offered.</summary>
public class Purchases : Singleton<Purchases>
{
    public DisabledAds DisabledAds { get; }

    public AdsBonuses AdsBonuses { get; }

    public SingleOfferSet Gems { get; }

    public ManagerOfferSet Managers { get; }

    public Purchases(PurchasesStateData stateData)
    {
        // Set before the parts are built, so code their constructors reach can find this root;
        // parts not yet assigned are still null then.
        Instance = this;
        DisabledAds = new DisabledAds(stateData.DisabledAds);
        AdsBonuses = new AdsBonuses(stateData.AdsBonuses);
        Gems = new SingleOfferSet(LoadGemSet());
        Managers = new ManagerOfferSet(stateData.Managers.Managers);
    }

    /// <summary>The gem packs, read and checked with the rest of the data.</summary>
    public static SingleOfferSetConfig LoadGemSet() => Game.Data.GameConfigs.Current.GemSet;

    public PurchasesStateData GetStateData() => new()
    {
        DisabledAds = DisabledAds.GetStateData(),
        AdsBonuses = AdsBonuses.GetStateData(),
        Managers = Managers.GetStateData(),
    };
}
