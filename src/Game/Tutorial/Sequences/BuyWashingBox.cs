using Game.GameWorld.Washing;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches building a washing box; done once it is open or being built.</summary>
public class BuyWashingBox : PurchaseSequence
{
    private WashingBox _washingBox = null!;

    public WashingBox WashingBox { init => _washingBox = value; }

    protected override double? Price => _washingBox.State.Config.BuildPrice;

    public override bool IsCompleted() => _washingBox.IsInitialized && (_washingBox.State.IsOpen || _washingBox.State.BuildTimer.IsActive);
}
