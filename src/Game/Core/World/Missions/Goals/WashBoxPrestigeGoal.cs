using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;

namespace Game.Core.World.Missions.Goals;

/// <summary>Reach a sum of levels over a washing box's equipment.</summary>
public class WashBoxPrestigeGoal : PrestigeGoal
{
    private readonly WashingBoxState _box;
    private readonly CarWashState _carWash = null!;

    public WashBoxPrestigeGoal(MissionConfig config, CarWashStateCollection carWashes) : base(config)
    {
        WashingBoxState? box = null;
        foreach (var carWash in carWashes)
        {
            if (carWash.WashingBoxes.TryGetItem(config.RoomId, out var found))
            {
                box = found;
                _carWash = carWash;
                break;
            }
        }

        _box = box ?? throw MissingTarget("washing box");
        Watch(_box.ImprovedProgress);
    }

    /// <summary>Box names repeat from one car wash to the next, so the text also gets the car wash's name ({2}).</summary>
    public override string GetDescription() => FormatDescription(Localize(_box.Config.Name), TargetProgress, Localize(_carWash.Config.Name));
}
