using Game.Core;
using Game.GameWorld.Washing;
using Game.Tutorial.Common;
using Tolv.Common.Currency;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches building a car wash; done once it is open or being built.</summary>
public class BuyCarWash : SequenceTutorial
{
    private CarWash _carWash = null!;
    private ICurrency<double>? _money;

    public CarWash CarWash { init => _carWash = value; }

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
            TutorialMoney.TopUp(_money, _carWash.State.Config.BuildPrice);
        base.StartTutorial();
    }

    public override bool IsCompleted() => _carWash.State is { } state && (state.IsOpen || state.BuildTimer.IsActive);
}
