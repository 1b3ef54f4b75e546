using Game.Core.World.Rooms;
using Game.Core.World.Utilities;
using Game.Improved.Data.Configs;

namespace Game.Conditions;

/// <summary>Whether the demand of one utility that a room will draw once opened fits the balance.</summary>
public abstract class RoomOpenCostsCondition : ResourceCostsCondition
{
    private RoomState? _roomState;

    public RoomState? RoomState => _roomState;

    protected abstract IUtilities Utility { get; }

    public void Set(RoomState roomState)
    {
        _roomState = roomState;
        // A room that counts none of its items (it makes this utility, or only feeds visitor flow) adds nothing when it opens.
        var costs = SelectCosts(roomState);
        Value = costs.IsExist ? costs.GetCosts() + GetImprovementCosts(roomState.Improvement.Config) : 0;
        IsCorrect = Value == 0 || Utility.IsEnough(Value);
    }

    protected abstract RoomCosts SelectCosts(RoomState roomState);

    /// <summary>The demand of the room's own first level.</summary>
    protected abstract int GetImprovementCosts(ImprovedConfig config);
}
