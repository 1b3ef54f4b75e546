using System.Globalization;
using Game.Core.Purchasing.Data.Configs;

namespace Game.Purchasing.Store;

/// <summary>What the store is asked for: a product id a real store would know, and nothing secret.</summary>
public readonly record struct StoreProduct(string Id)
{
    public static StoreProduct DisableAds { get; } = new("ads.disable");

    public static StoreProduct ForGems(SingleOfferConfig config) => new("gems." + config.Id.ToString(CultureInfo.InvariantCulture));

    public static StoreProduct ForManager(ManagerOfferConfig config) => new("manager." + config.Id.ToString(CultureInfo.InvariantCulture));
}
