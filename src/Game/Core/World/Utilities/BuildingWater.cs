using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Utilities;

/// <summary>The water of the whole business: made by the rooms whose content is of kind Water, drawn by open rooms, car washes and box equipment.</summary>
public class BuildingWater : BuildingUtility
{
    public BuildingWater(RoomStateCollection rooms, CarWashStateCollection carWashes)
        : base(rooms, carWashes)
    {
    }

    protected override ImprovedBonusType GeneratedBy => ImprovedBonusType.Water;

    protected override IValue<int> SelectCosts(RoomState room) => room.WaterCosts;

    protected override IValue<int> SelectCosts(CarWashState carWash) => carWash.WaterCosts;

    protected override IValue<int> SelectCosts(WashingBoxState box) => box.WaterCosts;
}
