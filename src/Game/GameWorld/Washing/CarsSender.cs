/*
 * Adds up ticker seconds while enabled and, once the interval set by Flow has passed, makes one
 * attempt to place a random car. The attempt needs an open car wash with an open, idle place.
 */
using Engine;
using Game.Vehicles;
using Tolv.Common.Values;
using Tolv.Time.Timer;

namespace Game.GameWorld.Washing;

/// <summary>Sends a car to a free washing place every few seconds of ticker time.</summary>
public class CarsSender : Behaviour
{
    private CarWashes _carWashes = null!;
    private CarCreator _carCreator = null!;
    private TimerTicker? _timerTicker;
    private DoubleValue _flow = null!;
    private float _accumInterval;

    public CarWashes CarWashes { init => _carWashes = value; }
    public CarCreator CarCreator { init => _carCreator = value; }

    /// <summary>Cars per minute.</summary>
    public DoubleValue Flow => _flow;

    /// <summary>Cars admitted to a place since the start.</summary>
    public int SentCount { get; private set; }

    protected override void Awake() => _flow = new DoubleValue(20);

    protected override void OnEnable()
    {
        _timerTicker ??= TimerTicker.Instance;
        // Without a ticker nothing is sent until a later enable finds one.
        if (_timerTicker is not null)
            _timerTicker.TimeTick += OnTimeTick;
    }

    protected override void OnDisable()
    {
        if (_timerTicker is not null)
            _timerTicker.TimeTick -= OnTimeTick;
    }

    private void OnTimeTick(float seconds)
    {
        _accumInterval += seconds;
        // At the starting flow of 20 the interval is 60 / 20 = 3 seconds.
        if (_accumInterval < 60 / _flow.Value)
            return;
        // Reset before the search, so a failed attempt also waits a full interval. Surplus time is
        // dropped: ticks of 2 seconds send at 4, and counting restarts from 0.
        _accumInterval = 0;
        if (!_carWashes.TryGetFreePlace(out var place) || place is null)
            return;
        var car = _carCreator.GetRandom();
        if (place.TryAddCar(car))
            SentCount++;
        else
            car.Destroy();
    }
}
