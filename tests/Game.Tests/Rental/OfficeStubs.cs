/*
 * Doubles for the rooms, seats and entrance that a rental office works with, driven by plain
 * properties. A test sets how many places are free and whether visitors are taken, then reads back
 * who arrived. The Release methods call OnVisitorLeft by hand, so the test picks the moment at
 * which the code that reacts to it runs.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Content;
using Game.Interaction;
using Game.Tests.Rooms;
using Game.Visitors;

namespace Game.Tests.Rental;

/// <summary>An open office room whose free places, visitors and answer the test sets, and that lets a visitor go on demand.</summary>
internal sealed class StubRoom : Room
{
    private readonly RoomState _state = RoomWorld.State();

    public int Free { get; set; }
    public int Visitors { get; set; }
    public bool Accepts { get; set; } = true;
    public List<Visitor> Taken { get; } = new();

    /// <summary>
    /// The setter drops what it is given, so the room keeps the one state it was built with.
    /// </summary>
    public override RoomState? State { get => _state; protected set { } }

    public override int VisitorCount => Visitors;

    public bool Busy { set => IsBusy = value; }

    /// <summary>
    /// Accepts alone decides; taking a visitor leaves Free and Visitors as the test set them.
    /// </summary>
    public override bool TryAddVisitor(Visitor visitor)
    {
        if (!Accepts)
            return false;
        Taken.Add(visitor);
        return true;
    }

    public void Release(Visitor visitor) => OnVisitorLeft(visitor);

    protected override int CountFreePlaces() => Free;

    protected override void Bind()
    {
    }

    protected override void Unbind()
    {
    }
}

/// <summary>The wait room's seats: visitors put here wait until taken out.</summary>
internal sealed class StubWaitContent : RoomContent
{
    public Queue<Visitor> Waiting { get; } = new();

    public override bool IsFree() => true;

    public override int GetFreePlaceCount() => 1;

    public override bool TryAddVisitor(Visitor visitor) => false;

    public override bool TryLoadVisitor(Visitor visitor) => false;

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor) => Waiting.TryDequeue(out visitor);

    protected override void BindPlaces(RoomContentState state)
    {
    }
}

/// <summary>An entrance that holds its visitors until the test lets one go.</summary>
internal sealed class StubEntrance : GatheringPlace
{
    public List<Visitor> Inside { get; } = new();

    /// <summary>
    /// Raises the visitor count without needing real visitors inside.
    /// </summary>
    public int Extra { get; set; }

    public override int VisitorCount => Inside.Count + Extra;

    public override bool TryAddVisitor(Visitor visitor)
    {
        Inside.Add(visitor);
        return true;
    }

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    public void Release(Visitor visitor)
    {
        // The visitor is taken out first, so whoever reacts to the leaving no longer finds it in
        // VisitorCount.
        Inside.Remove(visitor);
        OnVisitorLeft(visitor);
    }
}
