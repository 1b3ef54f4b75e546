/*
 * Moves visitors between the street and the rental office. A junction group that draws a visitor
 * aside raises its event, and OnIntercepted offers that visitor to the office; one it refuses goes
 * back into the same group. AddOutVisitor works the other way and puts a visitor into a randomly
 * picked group. Awake subscribes and OnDestroy unsubscribes, with _isListening keeping the two
 * balanced.
 */
using Engine;
using Game.GameWorld.Rooms;
using Game.Visitors;

namespace Game.GameWorld.Rental;

/// <summary>The rental office's junctions: offers the visitors they draw aside to the office and sends visitors back onto the street.</summary>
public class RentalCarsWays : Behaviour
{
    private RentalCarsRoom _rentalCarsRoom = null!;
    private InterceptWayGroup[] _wayGroups = [];
    private readonly Action<InterceptWayGroup, Visitor> _onIntercepted;
    private readonly VisitorLeft _onRoomVisitorLeft;
    private bool _isListening;

    public RentalCarsWays()
    {
        _onIntercepted = OnIntercepted;
        _onRoomVisitorLeft = AddOutVisitor;
    }

    public RentalCarsRoom RentalCarsRoom { init => _rentalCarsRoom = value; }
    public InterceptWayGroup[] WayGroups { init => _wayGroups = value; }

    /// <summary>Sends the visitor along the out-way of a random junction.</summary>
    public void AddOutVisitor(Visitor visitor)
    {
        if (_wayGroups.Length == 0)
            throw new InvalidOperationException($"{GameObject.Name} has no junction to send visitors back to the street.");
        // The upper bound is exclusive, so 3 groups give index 0, 1 or 2.
        _wayGroups[RandomSource.Range(0, _wayGroups.Length)].AddVisitor(visitor);
    }

    protected override void Awake()
    {
        if (_isListening)
            return;
        _rentalCarsRoom.VisitorLeft += _onRoomVisitorLeft;
        foreach (var group in _wayGroups)
            group.VisitorLeft += _onIntercepted;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _rentalCarsRoom.VisitorLeft -= _onRoomVisitorLeft;
        foreach (var group in _wayGroups)
            group.VisitorLeft -= _onIntercepted;
        _isListening = false;
    }

    private void OnIntercepted(InterceptWayGroup group, Visitor visitor)
    {
        // False, for example, when 5 visitors are present and desks and wait room together have 5
        // places free.
        if (_rentalCarsRoom.TryAddVisitor(visitor))
            return;
        group.AddVisitor(visitor);
    }
}
