using Engine;
using Tolv.Time.Timer;

namespace Game.GameWorld.Rental;

/// <summary>Lets the rented cars drive off one at a time, first come first served, at least a few seconds apart.</summary>
public class CarDepartureHandler : Behaviour
{
    /// <summary>Seconds of every rental before the wait for the car's turn is added.</summary>
    public const double RentSeconds = 300;

    private float _minIntervalInSeconds = 5f;
    private RentParkingPlace[] _parkingPlaces = [];
    // A list used as a queue, so that a place cleared while waiting can be passed over and a re-rented one is queued once.
    private readonly List<RentParkingPlace> _queueParkingPlaces = new();
    private TimerTicker? _timerTicker;
    private float _accumInterval;
    private bool _isListening;
    private readonly Action<RentParkingPlace> _onReadyToDepart;
    private readonly Action<float> _onTimeTick;

    public CarDepartureHandler()
    {
        _onReadyToDepart = OnReadyToDepart;
        _onTimeTick = OnTimeTick;
    }

    public float MinIntervalInSeconds { init => _minIntervalInSeconds = value; }

    /// <summary>The ticker; the scene's one when not set.</summary>
    public TimerTicker TimerTicker { init => _timerTicker = value; }

    /// <summary>Places whose cars wait for their turn.</summary>
    public int QueueCount => CountQueued();

    public void Init(RentParkingPlace[] places)
    {
        Unlisten();
        _parkingPlaces = places;
        _queueParkingPlaces.Clear();
        _timerTicker ??= TimerTicker.Instance ?? throw new InvalidOperationException("The scene has no timer ticker.");
        foreach (var place in _parkingPlaces)
            place.ReadyToDepart += _onReadyToDepart;
        _timerTicker.TimeTick += _onTimeTick;
        _isListening = true;
        // Nothing has left yet, so the first car may go at once.
        _accumInterval = _minIntervalInSeconds;
    }

    protected override void OnDestroy() => Unlisten();

    private void Unlisten()
    {
        if (!_isListening)
            return;
        foreach (var place in _parkingPlaces)
            place.ReadyToDepart -= _onReadyToDepart;
        if (_timerTicker is { IsAlive: true })
            _timerTicker.TimeTick -= _onTimeTick;
        _isListening = false;
    }

    private void OnReadyToDepart(RentParkingPlace place)
    {
        _queueParkingPlaces.Remove(place);
        place.StartRentTimer(_minIntervalInSeconds * CountQueued() + RentSeconds);
        _queueParkingPlaces.Add(place);
    }

    private void OnTimeTick(float seconds)
    {
        _accumInterval += seconds;
        if (_queueParkingPlaces.Count == 0 || _accumInterval < _minIntervalInSeconds)
            return;
        while (_queueParkingPlaces.Count > 0)
        {
            var place = _queueParkingPlaces[0];
            _queueParkingPlaces.RemoveAt(0);
            // A place cleared, or whose rental ended, while it waited has no car to send; the next one goes instead.
            if (place.SendFromParkingLot())
            {
                _accumInterval = 0;
                return;
            }
        }
    }

    private int CountQueued()
    {
        var count = 0;
        foreach (var place in _queueParkingPlaces)
            if (place.IsReadyToDepart)
                count++;
        return count;
    }
}
