using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Utilities;

/// <summary>The energy of the whole business: made by the rooms whose content is of kind Energy, drawn by open rooms, car washes and box equipment.</summary>
public class BuildingEnergy : BuildingUtility
{
    public BuildingEnergy(RoomStateCollection rooms, CarWashStateCollection carWashes)
        : base(rooms, carWashes)
    {
    }

    protected override ImprovedBonusType GeneratedBy => ImprovedBonusType.Energy;

    protected override IValue<int> SelectCosts(RoomState room) => room.EnergyCosts;

    protected override IValue<int> SelectCosts(CarWashState carWash) => carWash.EnergyCosts;

    protected override IValue<int> SelectCosts(WashingBoxState box) => box.EnegryCosts;
}
