using Game.Delegates;
using Game.Visitors;
using Tolv.Common;

namespace Game.GameWorld.Rooms;

/// <summary>A building that takes visitors from the street and hands them back when they are done.</summary>
public interface IRoom : IBusy
{
    int Id { get; }

    event VisitorLeft? VisitorLeft;
    event VisitorTakenAway? VisitorTakenAway;
    event VisitorDeniedEntry? VisitorDeniedEntry;

    bool TryAddVisitor(Visitor visitor);
}
