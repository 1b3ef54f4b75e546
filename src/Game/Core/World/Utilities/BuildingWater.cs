using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved.Data;

namespace Game.Core.World.Utilities;

/// <summary>The water of the whole business: made by the rooms whose content is of kind Water, drawn by open rooms, car washes and box equipment.</summary>
public class BuildingWater : UtilityService
{
    public BuildingWater(RoomStateCollection rooms, CarWashStateCollection carWashes)
    {
        foreach (var room in rooms)
        {
            Costs.Add(room.WaterCosts);
            if (room.Content.ProfitType == ImprovedBonusType.Water)
                Generation.Add(room.Content.Profit);
        }

        foreach (var carWash in carWashes)
        {
            Costs.Add(carWash.WaterCosts);
            foreach (var box in carWash.WashingBoxes)
                Costs.Add(box.WaterCosts);
        }
    }
}
