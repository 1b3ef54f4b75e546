/*
 * Spreads cars over a box's parking places and passes on what the places report. TryAddCar parks a
 * car on a random free place, and TrySendCarToBox releases a random car that has finished parking.
 * Both keep CarCount in step with the places and derive IsBusy from it. The events of the places
 * are forwarded without saying which place raised them.
 */
using Engine;
using Game.Vehicles;
using Tolv.Common;
using Tolv.Common.Extensions;

namespace Game.GameWorld.Washing;

/// <summary>The parking places of one box, of which at most a set number are used at once.</summary>
public class WashParkingGroup : Behaviour, IBusy
{
    private int _maxBusyPlaces = 1;
    private WashParkingPlace[] _places = [];
    private bool _isBusy;
    private bool _isListening;

    public int MaxBusyPlaces { get => _maxBusyPlaces; init => _maxBusyPlaces = value; }
    public WashParkingPlace[] Places { init => _places = value; }

    /// <summary>Cars that hold a place of the group, parked or still parking.</summary>
    public int CarCount { get; private set; }

    public event Action? CarMoveReady;
    public event Action<CarMovement>? MoveEnded;
    public event Action<bool>? BusyChanged;

    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public bool TryAddCar(CarMovement car)
    {
        // The limit may be lower than the number of places: with 3 places and a limit of 1, a
        // second car is refused although two places are free.
        if (CarCount >= _maxBusyPlaces)
            return false;
        Listen();
        // Shuffling makes the first suitable place a random one, so nothing may rely on the order
        // of _places.
        _places.Shuffle();
        foreach (var place in _places)
        {
            if (place.IsBusy || !place.TryAddCar(car))
                continue;
            CarCount++;
            // Worked out again after each change of CarCount: with a limit of 2, the first car
            // leaves it false and the second turns it true, which raises BusyChanged.
            IsBusy = CarCount >= _maxBusyPlaces;
            return true;
        }
        return false;
    }

    public bool TrySendCarToBox(out CarMovement? car)
    {
        _places.Shuffle();
        foreach (var place in _places)
        {
            // A busy place still refuses while its car is driving in, so the search goes on until
            // it meets a car that is parked.
            if (!place.IsBusy || !place.TrySendCar(out car))
                continue;
            // The place counts as free once its car sets off for the box, not when the car arrives
            // there.
            CarCount--;
            IsBusy = CarCount >= _maxBusyPlaces;
            return true;
        }
        car = null;
        return false;
    }

    public WashParkingPlace GetRandomPlace() => _places.GetRandom() ?? throw new InvalidOperationException("The parking group has no places.");

    /// <summary>Puts a car on a random place at the start of the game; a place already taken stays as it is.</summary>
    public void LoadRandomCar(CarCreator creator)
    {
        var place = GetRandomPlace();
        if (place.IsBusy)
            return;
        Listen();
        place.LoadRandomCar(creator);
        CarCount++;
        IsBusy = CarCount >= _maxBusyPlaces;
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        foreach (var place in _places)
        {
            place.CarMoveReady -= OnCarMoveReady;
            place.MoveEnded -= OnMoveEnded;
        }
        _isListening = false;
    }

    /// <summary>
    /// Called before a car is placed as well as from Awake, since a car can come first; the flag
    /// keeps the handlers from being attached twice.
    /// </summary>
    private void Listen()
    {
        if (_isListening)
            return;
        foreach (var place in _places)
        {
            place.CarMoveReady += OnCarMoveReady;
            place.MoveEnded += OnMoveEnded;
        }
        _isListening = true;
    }

    private void OnCarMoveReady() => CarMoveReady?.Invoke();

    private void OnMoveEnded(CarMovement car) => MoveEnded?.Invoke(car);
}
