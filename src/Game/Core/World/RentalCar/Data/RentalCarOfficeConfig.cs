using Game.Core.World.Washing.Data;

namespace Game.Core.World.RentalCar.Data;

/// <summary>The rental office: its service price, the rooms that feed it and its additional services.</summary>
public sealed class RentalCarOfficeConfig
{
    public double ServicePrice;
    public int[] RelatedRoomsIds = [];
    public AdditionalServiceConfig[] AdditionalServices = [];
}
