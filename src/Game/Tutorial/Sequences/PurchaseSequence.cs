using Game.Core;
using Game.Tutorial.Common;
using Tolv.Common.Currency;

namespace Game.Tutorial.Sequences;

/// <summary>A sequence that teaches one purchase: the wallet is topped up to afford it before the steps run.</summary>
public abstract class PurchaseSequence : SequenceTutorial
{
    private ICurrency<double>? _money;

    /// <summary>The wallet; the world state's money when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    /// <summary>What the purchase costs now, or null when its state is not bound yet.</summary>
    protected abstract double? Price { get; }

    public override void Init(GameInfo? gameInfo)
    {
        base.Init(gameInfo);
        _money ??= gameInfo?.World.Currency.Money;
    }

    public override void StartTutorial()
    {
        if (_money is not null && Price is { } price)
            TutorialMoney.TopUp(_money, price);
        base.StartTutorial();
    }
}
