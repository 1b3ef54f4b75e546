using Tolv.Common.Values;

namespace Game.Values;

/// <summary>A profit per run turned into a profit per minute of continuous running; 0 while inactive.</summary>
public class ProfitPerMinute : IValue<double>
{
    private const double _secondsInMinute = 60;

    private readonly IValue<double> _profit;
    private readonly IValue<double> _timeInSeconds;
    private double _value;
    private bool _isActive;

    public ProfitPerMinute(IValue<double> profit, IValue<double> timeInSeconds, bool isActive)
    {
        _profit = profit;
        _timeInSeconds = timeInSeconds;
        _isActive = isActive;
        _profit.ValueChanged += OnSourceChanged;
        _timeInSeconds.ValueChanged += OnSourceChanged;
        Recalculate();
    }

    public event Action<double>? ValueChanged;

    public double Value => _value;

    public void SetActive(bool isActive)
    {
        _isActive = isActive;
        Recalculate();
    }

    private void OnSourceChanged(double value) => Recalculate();

    private void Recalculate()
    {
        var time = _timeInSeconds.Value;
        // A run of no time earns nothing rather than an infinite profit.
        _value = _isActive && time > 0 ? _profit.Value * (_secondsInMinute / time) : 0;
        ValueChanged?.Invoke(_value);
    }
}
