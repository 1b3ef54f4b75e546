using Game.Core.World.Missions.Data;
using Game.Core.World.Washing;

namespace Game.Core.World.Missions.Goals;

/// <summary>Open one washing box, looked up by id over every car wash.</summary>
public class WashingBoxPurchase : OpenGoal
{
    private readonly WashingBoxState _box;
    private readonly CarWashState _carWash;

    public WashingBoxPurchase(MissionConfig config, CarWashStateCollection carWashes) : base(config)
    {
        // When several car washes have a box of this id, the last one counts (the prestige goal takes the first).
        WashingBoxState? box = null;
        CarWashState? owner = null;
        foreach (var carWash in carWashes)
        {
            if (!carWash.WashingBoxes.TryGetItem(config.RoomId, out var found))
                continue;
            box = found;
            owner = carWash;
        }

        _box = box ?? throw MissingTarget("washing box");
        _carWash = owner!;
        Watch(_box);
    }

    /// <summary>Box names repeat from one car wash to the next, so the text also gets the car wash's name ({1}).</summary>
    public override string GetDescription() => FormatDescription(Localize(_box.Config.Name), Localize(_carWash.Config.Name));
}
