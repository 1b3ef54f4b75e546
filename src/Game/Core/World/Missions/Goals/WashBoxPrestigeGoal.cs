/*
 * Finds the washing box that the record's RoomId names and hands its improvement progress to the
 * base goal to watch. An id that no car wash knows throws in the constructor.
 */
using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;

namespace Game.Core.World.Missions.Goals;

/// <summary>Reach a sum of levels over a washing box's equipment.</summary>
public class WashBoxPrestigeGoal : PrestigeGoal
{
    private readonly WashingBoxState _box;

    public WashBoxPrestigeGoal(MissionConfig config, CarWashStateCollection carWashes) : base(config)
    {
        WashingBoxState? box = null;
        foreach (var carWash in carWashes)
        {
            if (carWash.WashingBoxes.TryGetItem(config.RoomId, out var found))
            {
                // The first car wash with a box of this id wins.
                box = found;
                break;
            }
        }

        _box = box ?? throw MissingTarget("washing box");
        Watch(_box.ImprovedProgress);
    }

    public override string GetDescription() => FormatDescription(Localize(_box.Config.Name), TargetProgress);
}
