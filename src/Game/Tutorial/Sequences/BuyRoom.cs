using Game.Selectable;

namespace Game.Tutorial.Sequences;

/// <summary>Teaches opening a room; done once it is open or its opening is under way.</summary>
public class BuyRoom : PurchaseSequence
{
    private ISelectableRoom _room = null!;

    public ISelectableRoom Room { init => _room = value; }

    protected override double? Price => _room.State?.Improvement.Upgrade.UpgradePrice.Value;

    public override bool IsCompleted() => _room.State is { } state && (state.IsOpen || state.Improvement.Upgrade.UpgradeTimer.IsActive);
}
