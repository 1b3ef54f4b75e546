/*
 * Leads visitors through a random number of a content's places. TryAddVisitor draws a target and
 * seats the visitor; each time a place lets one go, OnPlaceVisitorLeft counts the visit and either
 * seats the visitor elsewhere or reports the departure through VisitorLeft. VisitorCount covers a
 * visitor for the whole round, not per place. Init of the base class must run first, as it calls
 * BindPlaces, which creates the counter that capacity is read from.
 */
using System.Diagnostics.CodeAnalysis;
using Engine;
using Game.Core.World.Rooms.Content;
using Game.Interaction;
using Game.Visitors;
using Tolv.Common.Extensions;
using Tolv.Common.Values;

namespace Game.GameWorld.Rooms.Content;

/// <summary>A content whose visitors go from place to place, a random number of them, before they leave.</summary>
public class StandartRoomContent : RoomContent
{
    private (int Min, int Max) _countPlacesToVisit = (1, 3);
    /// <summary>
    /// Null until BindPlaces runs; until then the content reports itself as not free, with no free
    /// places.
    /// </summary>
    private InteractionPlaceCounter? _placeCounter;
    private readonly VisitorLeft _onPlaceVisitorLeft;
    private readonly Action<int> _onPlaceCountChanged;
    /// <summary>
    /// The two lambdas are kept in fields because OnDestroy must pass the same delegates to remove
    /// them; a newly written lambda would not match.
    /// </summary>
    private readonly Action<bool> _onPlaceBusyChanged;

    public StandartRoomContent()
    {
        _onPlaceVisitorLeft = OnPlaceVisitorLeft;
        _onPlaceCountChanged = _ => OnPlaceCountValueChanged();
        _onPlaceBusyChanged = _ => RefreshBusy();
    }

    /// <summary>How many places a visitor visits, from min to max, both included.</summary>
    public (int Min, int Max) CountPlacesToVisit { init => _countPlacesToVisit = value; }

    /// <summary>Visitors the open places have room for.</summary>
    public IValue<int>? PlaceCounter => _placeCounter;

    public override bool IsFree()
    {
        if (_placeCounter is null || VisitorCount >= _placeCounter.Value)
            return false;
        // Room in the total is not enough: with a counter of 4 and 2 visitors, the content is
        // still not free if every open place is busy.
        foreach (var place in InteractionPlaces)
            if (place.IsOpen && !place.IsBusy)
                return true;
        return false;
    }

    public override int GetFreePlaceCount() => _placeCounter is null ? 0 : Math.Max(0, _placeCounter.Value - VisitorCount);

    public override bool TryAddVisitor(Visitor visitor)
    {
        var place = FindFreePlace();
        if (place is null)
            return false;
        // Set before the place takes the visitor, since OnPlaceVisitorLeft checks this target when
        // the place lets the visitor go.
        SetVisitsTarget(visitor);
        if (!place.TryAddVisitor(visitor))
            return false;
        VisitorCount++;
        return true;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        var place = FindFreePlace();
        if (place is null)
            return false;
        SetVisitsTarget(visitor);
        if (!place.TryLoadVisitor(visitor))
            return false;
        VisitorCount++;
        return true;
    }

    /// <summary>Takes a visitor out of a random open place; only places that let visitors go early (seats) can.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        if (VisitorCount == 0)
            return false;
        // Reorders the array itself, so code here must find places by their id and not by index.
        InteractionPlaces.Shuffle();
        foreach (var place in InteractionPlaces)
        {
            if (!place.IsOpen || !place.TryGetVisitor(out var taken))
                continue;
            visitor = taken;
            // Only the count is lowered here; VisitorLeft is not raised, and the caller takes over
            // the visitor.
            VisitorCount--;
            return true;
        }
        return false;
    }

    protected override void BindPlaces(RoomContentState state)
    {
        _placeCounter = new InteractionPlaceCounter(InteractionPlaces);
        // Subscribed before the places are bound, so a counter change during their Init is passed
        // on too.
        _placeCounter.ValueChanged += _onPlaceCountChanged;
        foreach (var place in InteractionPlaces)
        {
            place.Init(Find(place));
            place.VisitorLeft += _onPlaceVisitorLeft;
            place.BusyChanged += _onPlaceBusyChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_placeCounter is null)
            return;
        _placeCounter.ValueChanged -= _onPlaceCountChanged;
        foreach (var place in InteractionPlaces)
        {
            place.VisitorLeft -= _onPlaceVisitorLeft;
            place.BusyChanged -= _onPlaceBusyChanged;
        }
    }

    /// <summary>
    /// One is added to the maximum because the range excludes its upper end: (1, 3) draws from 1 up
    /// to but not including 4.
    /// </summary>
    private void SetVisitsTarget(Visitor visitor) =>
        visitor.State.RoomContentPoints.SetCountVisitsTarget(RandomSource.Range(_countPlacesToVisit.Min, _countPlacesToVisit.Max + 1), 0);

    /// <summary>A random open place that is not busy, when the content is free.</summary>
    private InteractionPlace? FindFreePlace()
    {
        if (!IsFree())
            return null;
        InteractionPlaces.Shuffle();
        foreach (var place in InteractionPlaces)
            if (place.IsOpen && !place.IsBusy)
                return place;
        return null;
    }

    private void OnPlaceVisitorLeft(Visitor visitor)
    {
        var points = visitor.State.RoomContentPoints;
        points.Add();
        // The moving visitor is still counted, so at 4 visitors of 4 FindFreePlace returns null
        // and the visitor leaves before reaching the target.
        if (!points.IsCompleted() && FindFreePlace() is { } next && next.TryAddVisitor(visitor))
            return;
        // Lowered before the event, so listeners already see the freed place.
        VisitorCount--;
        OnVisitorLeft(visitor);
    }
}
