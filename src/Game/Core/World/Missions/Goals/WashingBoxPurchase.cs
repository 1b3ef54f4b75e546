using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one washing box, looked up by id over every car wash.</summary>
public class WashingBoxPurchase : OpenGoal
{
    private readonly WashingBoxState _box;

    public WashingBoxPurchase(MissionConfig config, CarWashStateCollection carWashes) : base(config)
    {
        // When several car washes have a box of this id, the last one counts (the prestige goal takes the first).
        WashingBoxState? box = null;
        foreach (var carWash in carWashes)
        {
            if (carWash.WashingBoxes.TryGetItem(config.RoomId, out var found))
                box = found;
        }

        _box = box ?? throw MissingTarget("washing box");
        Watch(_box);
    }

    public override string GetDescription() => FormatDescription(Localize(_box.Config.Name));
}
