using Engine;
using Game.Core.World.Washing;
using Tolv.Common.Extensions;

namespace Game.GameWorld.Washing;

/// <summary>A car wash of the world with its wash bays.</summary>
public class CarWash : Behaviour
{
    private int _id;
    private WashingPlace[] _washingPlaces = [];
    private WashingPlace[] _shuffled = [];

    public int Id { get => _id; init => _id = value; }
    public WashingPlace[] WashingPlaces { init => _washingPlaces = value; }

    public CarWashState State { get; private set; } = null!;

    public IReadOnlyList<WashingPlace> Places => _washingPlaces;

    public bool IsInitialized => State is not null;

    public event Action<CarWash>? Initialized;

    public void Init(CarWashState state)
    {
        State = state;
        foreach (var place in _washingPlaces)
        {
            if (!state.WashingBoxes.TryGetItem(place.Id, out var box))
                throw new InvalidOperationException($"Car wash {_id} has no washing box {place.Id}.");
            place.Init(box);
        }
        Initialized?.Invoke(this);
    }

    /// <summary>Calls the action with this car wash once it is bound to its state, at once when it already is.</summary>
    public void WhenInitialized(Action<CarWash> action)
    {
        if (IsInitialized)
            action(this);
        else
            Initialized += Once;

        void Once(CarWash carWash)
        {
            Initialized -= Once;
            action(carWash);
        }
    }

    public bool TryGetFreePlace(out WashingPlace? place)
    {
        place = null;
        if (State is null || !State.IsOpen)
            return false;
        // A copy, so the designer's order stays as it was set.
        if (_shuffled.Length != _washingPlaces.Length)
            _shuffled = (WashingPlace[])_washingPlaces.Clone();
        _shuffled.Shuffle();
        foreach (var candidate in _shuffled)
        {
            if (!candidate.IsOpen || candidate.IsBusy)
                continue;
            place = candidate;
            return true;
        }
        return false;
    }
}
