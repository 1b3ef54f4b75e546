using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A room where visitors are served first (they pay at the counter) and then sit at its content.</summary>
public class CafeRoom : Room
{
    private readonly VisitorLeft _onEntered;
    private readonly VisitorLeft _onServed;
    private readonly VisitorLeft _onContentDone;
    private readonly Action _onCountChanged;
    private readonly Action<bool> _onServiceBusyChanged;

    public CafeRoom()
    {
        _onEntered = OnEntered;
        _onServed = OnServed;
        _onContentDone = OnVisitorLeft;
        _onCountChanged = RecomputeBusy;
        _onServiceBusyChanged = _ => RecomputeBusy();
    }

    public override int VisitorCount => Entrance.VisitorCount + (ServiceGroup?.VisitorCount ?? 0);

    public override bool TryAddVisitor(Visitor visitor)
    {
        if (IsBusy || !IsInitialized)
            return false;
        return Entrance.TryAddVisitor(visitor);
    }

    // Closed, a cafe counts no places, whatever its counters show.
    protected override int CountFreePlaces() => IsOpen ? RequiredServiceGroup.GetFreePlacesCount() - Entrance.VisitorCount : 0;

    protected override void Bind()
    {
        var service = RequiredServiceGroup;
        Entrance.VisitorLeft += _onEntered;
        service.VisitorLeft += _onServed;
        Content.VisitorLeft += _onContentDone;
        service.VisitorCountValueChanged += _onCountChanged;
        Entrance.VisitorCountValueChanged += _onCountChanged;
        // A service place bought after the room filled up must let visitors in again.
        service.BusyChanged += _onServiceBusyChanged;
        RecomputeBusy();
    }

    protected override void Unbind()
    {
        var service = RequiredServiceGroup;
        Entrance.VisitorLeft -= _onEntered;
        service.VisitorLeft -= _onServed;
        Content.VisitorLeft -= _onContentDone;
        service.VisitorCountValueChanged -= _onCountChanged;
        Entrance.VisitorCountValueChanged -= _onCountChanged;
        service.BusyChanged -= _onServiceBusyChanged;
    }

    private void RecomputeBusy() => IsBusy = RequiredServiceGroup.GetFreePlacesCount() - Entrance.VisitorCount <= 0;

    private void OnEntered(Visitor visitor)
    {
        // A visitor the service cannot take any more goes back to the street rather than stand at the door.
        if (!RequiredServiceGroup.TryAddVisitor(visitor))
        {
            OnVisitorLeft(visitor);
            return;
        }
        OnVisitorTakenAway(visitor);
    }

    private void OnServed(Visitor visitor)
    {
        if (!Content.TryAddVisitor(visitor))
            OnVisitorLeft(visitor);
    }
}
