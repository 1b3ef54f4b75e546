using Game.Core.World.Rooms;
using Game.Core.World.Washing;
using Game.Improved.Data;
using Tolv.Common.Values;

namespace Game.Core.World.Utilities;

/// <summary>One utility of the whole business: made by the rooms whose content is of its kind, drawn by open rooms, car washes and box equipment.</summary>
public abstract class BuildingUtility : UtilityService
{
    protected BuildingUtility(RoomStateCollection rooms, CarWashStateCollection carWashes)
    {
        foreach (var room in rooms)
        {
            Costs.Add(SelectCosts(room));
            if (room.Content.ProfitType == GeneratedBy)
                Generation.Add(room.Content.Profit);
        }

        foreach (var carWash in carWashes)
        {
            Costs.Add(SelectCosts(carWash));
            foreach (var box in carWash.WashingBoxes)
                Costs.Add(SelectCosts(box));
        }
    }

    // The constructor reads the members below, so they read nothing of the subclass.

    /// <summary>The content kind of the rooms that make this utility.</summary>
    protected abstract ImprovedBonusType GeneratedBy { get; }

    protected abstract IValue<int> SelectCosts(RoomState room);

    protected abstract IValue<int> SelectCosts(CarWashState carWash);

    protected abstract IValue<int> SelectCosts(WashingBoxState box);
}
