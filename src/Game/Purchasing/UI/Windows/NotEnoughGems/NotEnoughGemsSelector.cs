using Engine;
using Game.Core;
using Game.Core.Purchasing.Offers;
using Game.Purchasing.UI.Windows.InGameStore;
using Tolv.Common.Currency;
using Tolv.Initialization;

namespace Game.Purchasing.UI.Windows.NotEnoughGems;

/// <summary>When gems run short, offers the first gem pack that covers the shortfall, or the whole store when none does.</summary>
public class NotEnoughGemsSelector : Behaviour, IThreadInitiation, IDestroyable
{
    private NotEnoughGemsWindow _notEnoughGemsWindow = null!;
    private InGameStoreWindow? _storeWindow;
    private SingleOfferSet? _gemsSet;
    private ICurrency<int>? _gems;

    public NotEnoughGemsWindow NotEnoughGemsWindow { init => _notEnoughGemsWindow = value; }

    /// <summary>Opened at its gems when no single pack covers the shortfall.</summary>
    public InGameStoreWindow StoreWindow { init => _storeWindow = value; }

    public void Init()
    {
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The game state is missing.");
        Init(gameInfo.Purchases.Gems, gameInfo.World.Currency.Gems);
    }

    public void Init(SingleOfferSet gemsSet, ICurrency<int> gems)
    {
        Destroy();
        _gemsSet = gemsSet;
        _gems = gems;
        _gems.FailedSpend += OnFailedSpend;
    }

    public void Destroy()
    {
        if (_gems is not null)
            _gems.FailedSpend -= OnFailedSpend;
        _gems = null;
    }

    protected override void OnDestroy() => Destroy();

    /// <summary>The first pack in the set's order that covers the shortfall, not the closest one.</summary>
    public static SingleOffer? Select(IEnumerable<SingleOffer> packs, int shortfall)
    {
        foreach (var pack in packs)
        {
            if (pack.Config.Count >= shortfall)
                return pack;
        }
        return null;
    }

    private void OnFailedSpend(int shortfall)
    {
        if (_gemsSet is null)
            return;
        var pack = Select(_gemsSet, shortfall);
        if (pack is not null)
            _notEnoughGemsWindow.Open(pack, shortfall);
        else
            _storeWindow?.OpenGems();
    }
}
