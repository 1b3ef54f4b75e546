/*
 * Plugs a room's WaterCosts into RoomCostsDisplay through the GetCosts override and hands the
 * water label to its Label.
 */
using Game.Core.World.Rooms;
using Tolv.Common.Values;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>The water the room draws.</summary>
public class RoomWaterCostsDisplay : RoomCostsDisplay
{
    public Localized WaterCostsLabel { init => Label = value; }

    protected override IValue<int> GetCosts(RoomState room) => room.WaterCosts;
}
