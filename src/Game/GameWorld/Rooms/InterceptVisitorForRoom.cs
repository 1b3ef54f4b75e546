/*
 * Connects a room to the junctions of the street through event subscriptions made in Awake and
 * undone in OnDestroy. A junction hands over each visitor it draws aside; the room takes it, or
 * that same junction sends it along its out-way. A visitor the room releases goes to a randomly
 * picked junction, not necessarily the one it came from.
 */
using Engine;
using Game.Visitors;
using Tolv.Common.Extensions;

namespace Game.GameWorld.Rooms;

/// <summary>Offers the visitors its junctions draw aside to its room and sends the room's finished visitors back onto the street.</summary>
public class InterceptVisitorForRoom : Behaviour
{
    private Room _room = null!;
    private InterceptWayGroup[] _wayGroups = [];
    private readonly Action<InterceptWayGroup, Visitor> _onIntercepted;
    private readonly VisitorLeft _onRoomVisitorLeft;
    private bool _isListening;

    public InterceptVisitorForRoom()
    {
        _onIntercepted = OnIntercepted;
        _onRoomVisitorLeft = OnRoomVisitorLeft;
    }

    public Room Room { init => _room = value; }

    public InterceptWayGroup[] WayGroups { init => _wayGroups = value; }

    protected override void Awake()
    {
        // A second subscription would handle each visitor twice.
        if (_isListening)
            return;
        _room.VisitorLeft += _onRoomVisitorLeft;
        foreach (var group in _wayGroups)
            group.VisitorLeft += _onIntercepted;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (!_isListening)
            return;
        _room.VisitorLeft -= _onRoomVisitorLeft;
        foreach (var group in _wayGroups)
            group.VisitorLeft -= _onIntercepted;
        _isListening = false;
    }

    private void OnIntercepted(InterceptWayGroup group, Visitor visitor)
    {
        // IsOpen is tested here because a room's TryAddVisitor may not do it: ShopRoom checks only
        // its busy flag and its binding.
        if (_room.IsOpen && _room.TryAddVisitor(visitor))
            return;
        group.AddVisitor(visitor);
    }

    private void OnRoomVisitorLeft(Visitor visitor) =>
        (_wayGroups.GetRandom() ?? throw new InvalidOperationException($"{GameObject.Name} has no junction to send visitors back to the street."))
            .AddVisitor(visitor);
}
