namespace Tolv.Boosters.Common;

/// <summary>A bonus of a fixed value that can be switched on and off.</summary>
public class Booster : IBooster
{
    private bool _isActive;
    private double _value;

    public Booster(double value = 1.0, bool isActive = false)
    {
        _value = value;
        _isActive = isActive;
    }

    public event Action<double>? ValueChanged;

    public event Action<bool>? ActiveChanged;

    public double Value
    {
        get => _value;
        protected set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    public bool IsActive => _isActive;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        ActiveChanged?.Invoke(isActive);
    }
}
