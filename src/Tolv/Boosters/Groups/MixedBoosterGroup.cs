using Tolv.Boosters.Common;

namespace Tolv.Boosters.Groups;

/// <summary>The additive multiplier of a folding group, then the stacked one of a multiply group; always active.</summary>
public class MixedBoosterGroup : IBooster
{
    private readonly bool _isActive = true;
    private double _value = 1.0;

    public MixedBoosterGroup() : this(new FoldingBoosterGroup(), new MultiplyBoosterGroup())
    {
    }

    public MixedBoosterGroup(FoldingBoosterGroup foldingBoosterGroup, MultiplyBoosterGroup multiplyBoosterGroup)
    {
        FoldingBoosterGroup = foldingBoosterGroup;
        MultiplyBoosterGroup = multiplyBoosterGroup;
        FoldingBoosterGroup.ValueChanged += OnGroupChanged;
        MultiplyBoosterGroup.ValueChanged += OnGroupChanged;
        Recalculate();
    }

    public event Action<double>? ValueChanged;

    // Never raised: a mixed group cannot be switched off.
    public event Action<bool>? ActiveChanged
    {
        add { }
        remove { }
    }

    public FoldingBoosterGroup FoldingBoosterGroup { get; }

    public MultiplyBoosterGroup MultiplyBoosterGroup { get; }

    public double Value => _value;

    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
    }

    public void SetValue(double value)
    {
    }

    private void OnGroupChanged(double _) => Recalculate();

    private void Recalculate()
    {
        _value = FoldingBoosterGroup.Value * MultiplyBoosterGroup.Value;
        ValueChanged?.Invoke(_value);
    }
}
