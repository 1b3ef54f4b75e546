using System.Diagnostics.CodeAnalysis;
using Game.Core.World.Rooms.Content;
using Game.Visitors;

namespace Game.GameWorld.Rooms.Content;

/// <summary>A content nobody visits (the equipment of a box, the machines of a utility room): its places only open and can be selected.</summary>
public class EmptyRoomContent : RoomContent
{
    public override bool IsFree() => false;

    public override int GetFreePlaceCount() => 0;

    public override bool TryAddVisitor(Visitor visitor) => false;

    public override bool TryLoadVisitor(Visitor visitor) => false;

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    protected override void BindPlaces(RoomContentState state)
    {
        foreach (var place in InteractionPlaces)
            place.Init(Find(place));
    }
}
