using Game.Improved;

namespace Game.GameWorld.Rooms;

/// <summary>The room's own level as a selectable item; a room has exactly one, so its id is always 1.</summary>
public class RoomImprovement : ImprovedStateIncludable
{
    private ImprovedState? _improvedState;

    public override int Id => 1;

    public override ImprovedState? ImprovedState { get => _improvedState; protected set => _improvedState = value; }

    public void Init(ImprovedState state) => _improvedState = state;
}
