using Tolv.Boosters.Common;
using Tolv.Common.Values;

namespace Tolv.Boosters.Groups;

/// <summary>
/// Folds its active members into one multiplier and refolds whenever a member is added, removed,
/// switched or changes its value. Members are referenced, not owned.
/// </summary>
public abstract class BoosterGroup : ObservableValue<double>, IBoosterGroup
{
    private bool _isActive = true;
    private readonly List<IBooster> _boosters = new();

    protected BoosterGroup() : base(0.0)
    {
    }

    public event Action<bool>? ActiveChanged;

    /// <summary>Whether the group counts as a member of another group; it does not enter its own value.</summary>
    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }

    public void Add(IBooster booster)
    {
        _boosters.Add(booster);
        booster.ActiveChanged += OnActiveChanged;
        booster.ValueChanged += OnValueChanged;
        Recalculate();
    }

    public void Remove(IBooster booster)
    {
        if (!_boosters.Contains(booster))
            return;
        booster.ActiveChanged -= OnActiveChanged;
        booster.ValueChanged -= OnValueChanged;
        _boosters.Remove(booster);
        Recalculate();
    }

    /// <summary>The value of a group with no active member.</summary>
    protected abstract double Seed { get; }

    /// <summary>Folds one active member's value into the running result.</summary>
    protected abstract double Combine(double result, double value);

    protected void Recalculate()
    {
        var result = Seed;
        foreach (var booster in _boosters)
        {
            if (booster.IsActive)
                result = Combine(result, booster.Value);
        }
        Value = result;
    }

    private void OnActiveChanged(bool _) => Recalculate();

    private void OnValueChanged(double _) => Recalculate();
}
