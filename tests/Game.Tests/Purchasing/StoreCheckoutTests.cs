/*
 * Checks the path from a buy request to its grant, and the choice of a gem pack for a shortage.
 * StoreCheckout passes a product to a store and runs the grant callback only if the store reports
 * it paid. LaterStore holds that answer back so a test can look at the pending state, while the
 * desktop store answers within the call.
 */
using Game.Core.Purchasing.Data.Configs;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.Store;
using Game.Purchasing.UI;
using Game.Purchasing.UI.Windows.NotEnoughGems;

namespace Game.Tests.Purchasing;

public sealed class StoreCheckoutTests
{
    /// <summary>A store that answers when told to, as a real one would after its own dialog.</summary>
    private sealed class LaterStore : IStoreService
    {
        /// <summary>
        /// Keeps the completion callbacks, so a test decides when, how often and with what result
        /// the store answers.
        /// </summary>
        public List<(StoreProduct Product, Action<StorePurchaseResult> Completed)> Asked { get; } = [];

        public bool ChargesMoney => true;

        public void Purchase(StoreProduct product, Action<StorePurchaseResult> completed) => Asked.Add((product, completed));
    }

    [Theory]
    [InlineData(new[] { StorePurchaseResult.Purchased }, 1)]
    [InlineData(new[] { StorePurchaseResult.Cancelled }, 0)]
    [InlineData(new[] { StorePurchaseResult.Failed }, 0)]
    // A store that reports the same purchase twice still grants it once.
    [InlineData(new[] { StorePurchaseResult.Purchased, StorePurchaseResult.Purchased }, 1)]
    [InlineData(new[] { StorePurchaseResult.Cancelled, StorePurchaseResult.Purchased }, 0)]
    public void A_purchase_is_granted_only_when_paid_and_only_once(StorePurchaseResult[] answers, int grants)
    {
        var store = new LaterStore();
        var checkout = new StoreCheckout(store);
        var granted = 0;

        Assert.True(checkout.TryBuy(new StoreProduct("gems.1"), () => granted++));
        Assert.True(checkout.IsPending);
        // One at a time: a second tap while the store is busy asks nothing.
        Assert.False(checkout.TryBuy(new StoreProduct("gems.1"), () => granted++));
        Assert.Single(store.Asked);

        // All answers go to the first request. The first one settles it, so Purchased after
        // Cancelled grants nothing.
        foreach (var answer in answers)
            store.Asked[0].Completed(answer);

        Assert.Equal(grants, granted);
        Assert.False(checkout.IsPending);
        // Any answer, even a failure, frees the checkout, so the next request reaches the store as
        // its second.
        Assert.True(checkout.TryBuy(new StoreProduct("gems.1"), () => granted++));
        Assert.Equal(2, store.Asked.Count);
    }

    [Fact]
    public void The_desktop_store_grants_at_once_and_charges_nothing()
    {
        var checkout = new StoreCheckout(new DesktopStoreService());
        var granted = 0;

        Assert.True(checkout.TryBuy(StoreProduct.DisableAds, () => granted++));

        Assert.Equal(1, granted);
        // The store called back inside TryBuy, so the purchase was already settled when it
        // returned.
        Assert.False(checkout.IsPending);
        Assert.False(checkout.Store.ChargesMoney);
    }

    /// <summary>
    /// With packs in the order 500, 150, 200, 700, a shortage of 150 gets 500 although a pack
    /// matches exactly. 501 passes over three packs to 700, and 701 exceeds them all, giving null.
    /// </summary>
    [Theory]
    [InlineData(120, 500)]
    [InlineData(150, 500)]
    [InlineData(501, 700)]
    [InlineData(1, 500)]
    [InlineData(701, null)]
    public void A_shortage_is_offered_the_first_pack_in_order_that_covers_it_not_the_closest(int shortfall, int? offered)
    {
        int[] counts = [500, 150, 200, 700];
        var packs = new SingleOfferSet(new SingleOfferSetConfig
        {
            Offers = counts.Select((count, i) => new SingleOfferConfig { Id = i + 1, Count = count }).ToArray(),
        }, rewardAccrual: null);

        Assert.Equal(offered, NotEnoughGemsSelector.Select(packs, shortfall)?.Config.Count);
    }
}
