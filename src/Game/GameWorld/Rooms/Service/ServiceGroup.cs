using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Core.World.Rooms.Service;
using Game.Delegates;
using Game.Interaction;
using Game.Visitors;

namespace Game.GameWorld.Rooms.Service;

/// <summary>The service places of a room: visitors gather, then queue at the least loaded open place.</summary>
public class ServiceGroup : Behaviour, IVisitorAdditive, IEnumerable<ServicePlace>
{
    private GatheringPlace _gatheringPlace = null!;
    private ServicePlace[] _servicePlaces = [];
    private ServiceState? _state;
    private bool _isBusy;
    private readonly VisitorLeft _onGathered;
    private readonly VisitorLeft _onPlaceVisitorLeft;
    private readonly Action _onPlaceCountChanged;
    private readonly Action<bool> _onPlaceOpenChanged;

    public ServiceGroup()
    {
        _onGathered = OnGathered;
        _onPlaceVisitorLeft = OnPlaceVisitorLeft;
        _onPlaceCountChanged = () => VisitorCountValueChanged?.Invoke();
        _onPlaceOpenChanged = _ => GetFreePlacesCount();
    }

    public GatheringPlace GatheringPlace { get => _gatheringPlace; init => _gatheringPlace = value; }

    public ServicePlace[] ServicePlaces { get => _servicePlaces; init => _servicePlaces = value; }

    public ServiceState? State => _state;

    public event VisitorLeft? VisitorLeft;
    // Visitors are never taken out of a service.
    public event VisitorTakenAway? VisitorTakenAway { add { } remove { } }
    public event Action? VisitorCountValueChanged;
    public event Action<bool>? BusyChanged;

    /// <summary>True when no free queue place remains; recomputed with the free places.</summary>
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

    /// <summary>Visitors queued at the service places.</summary>
    public int VisitorCount
    {
        get
        {
            var sum = 0;
            foreach (var place in _servicePlaces)
                sum += place.VisitorCount;
            return sum;
        }
    }

    /// <summary>Binds every service place to the place state of its id; a group is bound once.</summary>
    public void Init(ServiceState state)
    {
        if (_state is not null)
            throw new InvalidOperationException($"{GameObject.Name} is already bound to its state.");
        _state = state;
        _gatheringPlace.VisitorLeft += _onGathered;
        foreach (var place in _servicePlaces)
        {
            place.Init(state.GetItem(place.Id) ?? throw new InvalidOperationException($"The service of {GameObject.Name} has no place {place.Id}."));
            place.VisitorLeft += _onPlaceVisitorLeft;
            place.VisitorCountValueChanged += _onPlaceCountChanged;
            // The place's own flag, which is up by the time its event comes.
            if (!place.IsOpen)
                place.OpenChanged += _onPlaceOpenChanged;
        }
        GetFreePlacesCount();
    }

    /// <summary>Free queue places of the open service places, less the visitors still gathering; sets <see cref="IsBusy"/>.</summary>
    public int GetFreePlacesCount()
    {
        var free = 0;
        foreach (var place in _servicePlaces)
            free += place.GetFreePlacesCount();
        free -= _gatheringPlace.VisitorCount;
        IsBusy = free <= 0;
        return free;
    }

    /// <summary>The first place with the id, or none.</summary>
    public ServicePlace? GetServicePlace(int id)
    {
        foreach (var place in _servicePlaces)
            if (place.Id == id)
                return place;
        return null;
    }

    public bool TryAddVisitor(Visitor visitor)
    {
        if (_state is null || GetFreePlacesCount() <= 0)
            return false;
        _gatheringPlace.TryAddVisitor(visitor);
        GetFreePlacesCount();
        return true;
    }

    public bool TryLoadVisitor(Visitor visitor) => TryChoosePlace(out var place) && place.TryLoadVisitor(visitor);

    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor) =>
        throw new NotSupportedException("Visitors are never taken out of a service.");

    public IEnumerator<ServicePlace> GetEnumerator() => ((IEnumerable<ServicePlace>)_servicePlaces).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnDestroy()
    {
        if (_state is null)
            return;
        _gatheringPlace.VisitorLeft -= _onGathered;
        foreach (var place in _servicePlaces)
        {
            place.VisitorLeft -= _onPlaceVisitorLeft;
            place.VisitorCountValueChanged -= _onPlaceCountChanged;
            place.OpenChanged -= _onPlaceOpenChanged;
        }
    }

    /// <summary>The first of the least loaded open places, if its queue has its last place free.</summary>
    private bool TryChoosePlace([MaybeNullWhen(false)] out ServicePlace chosen)
    {
        chosen = null;
        foreach (var place in _servicePlaces)
        {
            if (!place.IsOpen)
                continue;
            if (chosen is null || place.VisitorCount < chosen.VisitorCount)
                chosen = place;
        }
        return chosen is not null && chosen.IsFree();
    }

    private void OnGathered(Visitor visitor)
    {
        if (TryChoosePlace(out var place) && place.TryAddVisitor(visitor))
            return;
        // No place can take the visitor now: it skips the service.
        VisitorLeft?.Invoke(visitor);
    }

    private void OnPlaceVisitorLeft(Visitor visitor)
    {
        GetFreePlacesCount();
        VisitorLeft?.Invoke(visitor);
    }
}
