using Game.Core;
using Game.Selectable;
using Game.Tutorial.Common;
using Tolv.Common.Currency;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches opening a room; done once it is open or its opening is under way.</summary>
public class BuyRoom : SequenceTutorial
{
    private ISelectableRoom _room = null!;
    private ICurrency<double>? _money;

    public ISelectableRoom Room { init => _room = value; }

    /// <summary>The wallet; the world state's money when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public override void Init(GameInfo? gameInfo)
    {
        base.Init(gameInfo);
        _money ??= gameInfo?.World.Currency.Money;
    }

    public override void StartTutorial()
    {
        if (_money is not null && _room.State is { } state)
            TutorialMoney.TopUp(_money, state.Improvement.Upgrade.UpgradePrice.Value);
        base.StartTutorial();
    }

    public override bool IsCompleted() => _room.State is { } state && (state.IsOpen || state.Improvement.Upgrade.UpgradeTimer.IsActive);
}
