using Tolv.Common.Values;

namespace Tolv.Boosters.Common;

/// <summary>A bonus of a fixed value that can be switched on and off.</summary>
public class Booster : ObservableValue<double>, IBooster
{
    private bool _isActive;

    public Booster(double value = 1.0, bool isActive = false) : base(value)
    {
        _isActive = isActive;
    }

    public event Action<bool>? ActiveChanged;

    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }
}
