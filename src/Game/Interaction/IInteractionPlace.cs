using Game.Improved;
using Tolv.Common.Occupied;

namespace Game.Interaction;

/// <summary>A purchasable place of a room's content that owns spots for visitors.</summary>
public interface IInteractionPlace : IVisitorAdditive, IOccupied
{
    int Id { get; }

    /// <summary>How many visitors the place counts for in the room's capacity.</summary>
    int PlaceCount { get; }

    ImprovedState? ImprovedState { get; }

    void Init(ImprovedState state);
}
