using Tolv.Common.Values;

namespace Game.Core.World.Rooms.Service;

/// <summary>Services per minute of the open service places: 60 divided by each place's service time.</summary>
public class ServiceFlow : IValue<double>
{
    private const double _secondsPerMinute = 60.0;

    private readonly IReadOnlyList<ServicePlaceState> _servicePlaces;
    private double _value;

    public ServiceFlow(IReadOnlyList<ServicePlaceState> servicePlaces)
    {
        _servicePlaces = servicePlaces;
        foreach (var place in _servicePlaces)
            place.Bonus.ValueChanged += OnBonusChanged;
        Recalculate();
    }

    public event Action<double>? ValueChanged;

    public double Value => _value;

    public bool IsExist => _servicePlaces.Count > 0;

    private void OnBonusChanged(double bonus) => Recalculate();

    private void Recalculate()
    {
        double flow = 0;
        foreach (var place in _servicePlaces)
        {
            // A service time of 0 would be an infinite flow; the data checks forbid it, and it counts nothing here.
            if (place.Upgrade.Level.Value != 0 && place.Bonus.Value > 0)
                flow += _secondsPerMinute / place.Bonus.Value;
        }

        _value = flow;
        ValueChanged?.Invoke(_value);
    }
}
