using Game.Core;
using Game.GameWorld.Washing;
using Game.Tutorial.Common;
using Tolv.Common.Currency;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches building a washing box; done once it is open or being built.</summary>
public class BuyWashingBox : SequenceTutorial
{
    private WashingBox _washingBox = null!;
    private ICurrency<double>? _money;

    public WashingBox WashingBox { init => _washingBox = value; }

    /// <summary>The wallet; the world state's money when not set.</summary>
    public ICurrency<double> Money { init => _money = value; }

    public override void Init(GameInfo? gameInfo)
    {
        base.Init(gameInfo);
        _money ??= gameInfo?.World.Currency.Money;
    }

    public override void StartTutorial()
    {
        if (_money is not null)
            TutorialMoney.TopUp(_money, _washingBox.State.Config.BuildPrice);
        base.StartTutorial();
    }

    public override bool IsCompleted() => _washingBox.IsInitialized && (_washingBox.State.IsOpen || _washingBox.State.BuildTimer.IsActive);
}
