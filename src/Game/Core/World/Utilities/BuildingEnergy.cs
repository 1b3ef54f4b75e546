using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved.Data;

namespace Game.Core.World.Utilities;

/// <summary>The energy of the whole business: made by the rooms whose content is of kind Energy, drawn by open rooms, car washes and box equipment.</summary>
public class BuildingEnergy : UtilityService
{
    public BuildingEnergy(RoomStateCollection rooms, CarWashStateCollection carWashes)
    {
        foreach (var room in rooms)
        {
            Costs.Add(room.EnergyCosts);
            if (room.Content.ProfitType == ImprovedBonusType.Energy)
                Generation.Add(room.Content.Profit);
        }

        foreach (var carWash in carWashes)
        {
            Costs.Add(carWash.EnergyCosts);
            foreach (var box in carWash.WashingBoxes)
                Costs.Add(box.EnegryCosts);
        }
    }
}
