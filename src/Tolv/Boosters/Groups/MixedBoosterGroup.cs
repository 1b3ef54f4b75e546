using Tolv.Boosters.Common;
using Tolv.Common.Values;

namespace Tolv.Boosters.Groups;

/// <summary>The additive multiplier of a folding group, then the stacked one of a multiply group; always active.</summary>
public class MixedBoosterGroup : ObservableValue<double>, IBooster
{
    private readonly bool _isActive = true;

    public MixedBoosterGroup() : this(new FoldingBoosterGroup(), new MultiplyBoosterGroup())
    {
    }

    public MixedBoosterGroup(FoldingBoosterGroup foldingBoosterGroup, MultiplyBoosterGroup multiplyBoosterGroup)
        : base(1.0)
    {
        FoldingBoosterGroup = foldingBoosterGroup;
        MultiplyBoosterGroup = multiplyBoosterGroup;
        FoldingBoosterGroup.ValueChanged += OnGroupChanged;
        MultiplyBoosterGroup.ValueChanged += OnGroupChanged;
        Recalculate();
    }

    // Never raised: a mixed group cannot be switched off.
    public event Action<bool>? ActiveChanged
    {
        add { }
        remove { }
    }

    public FoldingBoosterGroup FoldingBoosterGroup { get; }

    public MultiplyBoosterGroup MultiplyBoosterGroup { get; }

    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
    }

    public void SetValue(double value)
    {
    }

    private void OnGroupChanged(double _) => Recalculate();

    private void Recalculate() => Value = FoldingBoosterGroup.Value * MultiplyBoosterGroup.Value;
}
