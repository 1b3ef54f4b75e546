using Game.GameWorld.Washing;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches building a car wash; done once it is open or being built.</summary>
public class BuyCarWash : PurchaseSequence
{
    private CarWash _carWash = null!;

    public CarWash CarWash { init => _carWash = value; }

    protected override double? Price => _carWash.State.Config.BuildPrice;

    public override bool IsCompleted() => _carWash.State is { } state && (state.IsOpen || state.BuildTimer.IsActive);
}
