/*
 * Passes a visitor from the entrance to the content and on to the service group by chaining their
 * VisitorLeft events, the last of which raises the room's own. Room.Init calls Bind after the
 * service and content have received their states. Changes in the entrance or content counts
 * recompute the busy flag, on which TryAddVisitor refuses newcomers.
 */
using Game.Visitors;

namespace Game.GameWorld.Rooms;

/// <summary>A room where visitors look around its content first and pay at the counter last.</summary>
public class ShopRoom : Room
{
    private readonly VisitorLeft _onEntered;
    private readonly VisitorLeft _onContentDone;
    private readonly VisitorLeft _onServed;
    private readonly Action _onCountChanged;

    public ShopRoom()
    {
        _onEntered = OnEntered;
        _onContentDone = OnContentDone;
        _onServed = OnVisitorLeft;
        _onCountChanged = RecomputeBusy;
    }

    public override int VisitorCount => Entrance.VisitorCount + Content.VisitorCount;

    public override bool TryAddVisitor(Visitor visitor)
    {
        // IsBusy is still false before Bind first computes it, so the binding is tested as well.
        if (IsBusy || !IsInitialized)
            return false;
        return Entrance.TryAddVisitor(visitor);
    }

    /// <summary>
    /// Visitors at the entrance already claim a content place: 5 free and 2 entering give 3, while
    /// 1 free and 2 entering give -1, which GetFreePlaceCount raises to 0.
    /// </summary>
    protected override int CountFreePlaces() => Content.GetFreePlaceCount() - Entrance.VisitorCount;

    protected override void Bind()
    {
        var service = RequiredServiceGroup;
        Entrance.VisitorLeft += _onEntered;
        Content.VisitorLeft += _onContentDone;
        service.VisitorLeft += _onServed;
        Content.PlaceCountValueChanged += _onCountChanged;
        Content.VisitorCountValueChanged += _onCountChanged;
        Entrance.VisitorCountValueChanged += _onCountChanged;
        // The events report only later changes, so the starting value is computed here.
        RecomputeBusy();
    }

    protected override void Unbind()
    {
        var service = RequiredServiceGroup;
        Entrance.VisitorLeft -= _onEntered;
        Content.VisitorLeft -= _onContentDone;
        service.VisitorLeft -= _onServed;
        Content.PlaceCountValueChanged -= _onCountChanged;
        Content.VisitorCountValueChanged -= _onCountChanged;
        Entrance.VisitorCountValueChanged -= _onCountChanged;
    }

    private void RecomputeBusy() => IsBusy = Content.GetFreePlaceCount() - Entrance.VisitorCount <= 0;

    private void OnEntered(Visitor visitor)
    {
        // A visitor the content cannot take any more goes back to the street rather than stand at the door.
        if (!Content.TryAddVisitor(visitor))
        {
            OnVisitorLeft(visitor);
            return;
        }
        OnVisitorTakenAway(visitor);
    }

    private void OnContentDone(Visitor visitor)
    {
        // A service group without a free queue place refuses, and the visitor leaves unserved.
        if (!RequiredServiceGroup.TryAddVisitor(visitor))
            OnVisitorLeft(visitor);
    }
}
