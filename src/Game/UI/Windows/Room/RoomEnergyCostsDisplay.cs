/*
 * Supplies the room's energy costs and the label to RoomCostsDisplay, which does the subscribing
 * and updating.
 */
using Game.Core.World.Rooms;
using Tolv.Common.Values;
using Tolv.Localization.Localized;

namespace Game.UI.Windows.Room;

/// <summary>The energy the room draws.</summary>
public class RoomEnergyCostsDisplay : RoomCostsDisplay
{
    public Localized EnergyCostsLabel { init => Label = value; }

    protected override IValue<int> GetCosts(RoomState room) => room.EnergyCosts;
}
